using Gatewake.Desktop;
using SDL;
using static SDL.SDL3;

namespace Gatewake.Game.Tests;

/// <summary>A gamepad that exists only in SDL. Its presses reach the game the way a real one's do, and need no window.</summary>
sealed unsafe class VirtualPad : IDisposable
{
    const int MostMoves = 30;
    const ushort Vendor = 0x6A7E, Product = 0x0001;

    readonly TestGame game;
    readonly InputDevices devices;
    SDL_JoystickID id;
    SDL_Joystick* joystick;

    public VirtualPad(TestGame game)
    {
        // A real gamepad on this machine must stay out of it.
        SDL_SetHint(SDL_HINT_GAMECONTROLLER_IGNORE_DEVICES_EXCEPT, $"0x{Vendor:x4}/0x{Product:x4}");
        (this.game, devices) = (game, new InputDevices());
        Plug();
    }

    public static cGuiBtn? Focus => GV.HotkeyCtl.TargetOf(eHotKeyType.BtnA);

    public void Plug()
    {
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            vendor_id = Vendor,
            product_id = Product,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
        };
        id = SDL_AttachVirtualJoystick(&description);
        joystick = SDL_OpenJoystick(id);
        Assert.True(joystick != null, SDL_GetError());
        Deliver();
    }

    public void Unplug()
    {
        SDL_CloseJoystick(joystick);
        SDL_DetachVirtualJoystick(id);
        joystick = null;
        Deliver();
    }

    public void Press(params SDL_GamepadButton[] buttons)
    {
        foreach (SDL_GamepadButton button in buttons)
        {
            SDL_SetJoystickVirtualButton(joystick, (int)button, true);
            Deliver();
            SDL_SetJoystickVirtualButton(joystick, (int)button, false);
            Deliver();
        }
    }

    /// <summary>Pushes a stick or trigger all the way and lets go. Down and right are positive.</summary>
    public void Flick(SDL_GamepadAxis axis, int sign = 1)
    {
        bool isTrigger = axis >= SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER;
        SDL_SetJoystickVirtualAxis(joystick, (int)axis, (short)(sign * short.MaxValue));
        Deliver();
        SDL_SetJoystickVirtualAxis(joystick, (int)axis, isTrigger ? short.MinValue : (short)0);
        Deliver();
    }

    /// <summary>Moves the focus to a button with the left stick, as a player would: always towards it.</summary>
    public void SteerTo(cGuiBtn target)
    {
        for (int moves = 0; Focus != target; moves++)
        {
            Assert.True(moves < MostMoves, $"the stick does not reach {target.Owner}; it is on {Focus?.Owner}");
            Vector2 way = target.Owner.ScreenBounds.Center - (Focus?.Owner.ScreenBounds.Center ?? Screen.Size);
            if (target.HotKeyTypeSelect == eHotKeyType.LeftStick && Math.Abs(way.X) > Math.Abs(way.Y))
                Flick(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, Math.Sign(way.X));
            else
                Flick(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, -Math.Sign(way.Y));
        }
    }

    public void Choose(cGuiBtn target)
    {
        SteerTo(target);
        Press(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
    }

    public void Dispose()
    {
        if (joystick != null)
            Unplug();
        devices.Dispose();
    }

    void Deliver()
    {
        devices.Poll(pixelDensity: 1);
        game.Frame(2);
    }
}
