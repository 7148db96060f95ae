using Gatewake.Desktop;
using SDL;
using static SDL.SDL_EventType;

namespace Gatewake.Game.Tests;

/// <summary>
/// Hands the window layer events shaped as SDL hands them over, on SDL's clock, and runs the game's frames as the time
/// passes. Needs no window.
/// </summary>
sealed class WindowEvents(TestGame game) : IDisposable
{
    const ulong NanosecondsPerFrame = 1_000_000_000 / 60;

    readonly InputDevices devices = new();
    ulong now = 1_000_000_000, framesDueAt = 1_000_000_000;

    /// <summary>Lets so many milliseconds pass, running every frame that begins meanwhile.</summary>
    public void Wait(double milliseconds)
    {
        now += (ulong)(milliseconds * 1_000_000);
        for (; framesDueAt + NanosecondsPerFrame <= now; framesDueAt += NanosecondsPerFrame) game.Frame();
    }

    public void Press(Vector2 at) => Button(SDL_EVENT_MOUSE_BUTTON_DOWN, at);

    public void Release(Vector2 at) => Button(SDL_EVENT_MOUSE_BUTTON_UP, at);

    public void Key(SDL_Scancode key) => Handle(new SDL_Event
    {
        key = new SDL_KeyboardEvent { type = SDL_EVENT_KEY_DOWN, timestamp = now, scancode = key, down = true },
    });

    public void Dispose() => devices.Dispose();

    void Button(SDL_EventType type, Vector2 at) => Handle(new SDL_Event
    {
        button = new SDL_MouseButtonEvent
        {
            type = type,
            timestamp = now,
            button = (byte)SDLButton.SDL_BUTTON_LEFT,
            down = type == SDL_EVENT_MOUSE_BUTTON_DOWN,
            clicks = 1,
            x = at.X,
            y = Screen.Size.Y - at.Y,
        },
    });

    void Handle(SDL_Event e) => Assert.True(devices.Handle(e, pixelDensity: 1));
}
