using Gatewake.Desktop;
using SkiaSharp;
using static SDL.SDL3;

namespace Gatewake.Game.Tests;

/// <summary>The program's own window, kept off any display.</summary>
public class WindowFrameTests
{
    [Fact]
    public void AFrameIsDrawnAtTheSizeThatTheWindowHasAsTheFrameBegins()
    {
        using var game = TestGame.AtMenu();
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var window = GameWindow.Open("Gatewake", hidden: true);
        Assert.True(window != null, GameWindow.Error);
        using var devices = new InputDevices();
        Assert.True(window.PlayFrame(devices, () => 1 / 60f, () => { }));

        // The window is made larger while the program waits for the frame's time, as a player's drag does.
        Assert.True(window.PlayFrame(devices, () => Resized(window, 1400, 860), () => { }));
        using var frame = new SKBitmap(1400, 860);
        Assert.True(window.ReadFrame(frame), $"the frame was drawn at {Screen.Size}");
    }

    static float Resized(GameWindow window, int width, int height)
    {
        Assert.True(window.Resize(width, height));
        return 1 / 60f;
    }
}
