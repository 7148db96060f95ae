namespace Gatewake.Desktop;

/// <summary>Holds the frame rate that the game asks for.</summary>
sealed class FramePacer
{
    const ulong NanosecondsPerSecond = 1_000_000_000;

    ulong lastFrame = SDL_GetTicksNS();
    ulong nextFrame;

    /// <returns>The seconds since the last frame began.</returns>
    public float WaitForNextFrame()
    {
        ulong period = NanosecondsPerSecond / (ulong)Platform.TargetFrameRate, now = SDL_GetTicksNS();
        if (now < nextFrame) SDL_DelayNS(nextFrame - now);
        now = SDL_GetTicksNS();
        // Oversleeping is made up for in the next frame; a real stall is not.
        nextFrame = Math.Max(nextFrame + period, now);
        float seconds = (now - lastFrame) / (float)NanosecondsPerSecond;
        lastFrame = now;
        return seconds;
    }
}
