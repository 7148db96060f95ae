namespace Gatewake.Desktop;

/// <summary>Keeps the sound device supplied from the mixer. Without a device the sounds run on unheard.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int Channels = 2;

    /// <summary>Long enough to ride out a slow frame, short enough for a click to be heard at once.</summary>
    const float QueuedSeconds = 0.09f;

    readonly float[] samples = new float[(int)(Mixer.SampleRate * QueuedSeconds) * Channels];
    SDL_AudioStream* stream;

    public static Speaker Open()
    {
        var speaker = new Speaker();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            speaker.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        }

        if (speaker.stream == null) Log.Write($"There is no sound: {SDL_GetError()}");
        else SDL_ResumeAudioStreamDevice(speaker.stream);
        return speaker;
    }

    public void Feed()
    {
        if (stream == null)
        {
            Mixer.Skip(Clock.RealDeltaTime);
            return;
        }

        int queued = Math.Max(0, SDL_GetAudioStreamQueued(stream)) / sizeof(float);
        int missing = (samples.Length - queued) / Channels * Channels;
        if (missing <= 0) return;
        Mixer.Render(samples.AsSpan(0, missing));
        fixed (float* first = samples) SDL_PutAudioStreamData(stream, (nint)first, missing * sizeof(float));
    }

    public void Dispose()
    {
        if (stream != null) SDL_DestroyAudioStream(stream);
    }
}
