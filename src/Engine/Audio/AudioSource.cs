using NVorbis;

namespace Gatewake.Engine;

/// <summary>Plays one clip at a time through a named volume of the <see cref="Mixer"/>, in real time.</summary>
public sealed class AudioSource(string bus) : Component
{
    const int BufferSize = 512;

    float[]? buffer;
    VorbisReader? decoder;
    long samplesRead;
    int buffered, cursor;

    // Resampling walks from one frame of the clip to the next.
    Vector2 previousFrame, nextFrame;
    float phase;
    float lastGain = -1;

    /// <summary>Giving the source another clip stops it.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value) Stop();
            field = value;
        }
    }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip; 0 before the start and after the end.</summary>
    public float Time { get; private set; }

    /// <summary>Starts, or goes on from a pause. Without a clip, or on an inactive object, nothing plays.</summary>
    public void Play()
    {
        if (IsPlaying || Clip == null || !IsRunning) return;
        IsPlaying = true;
        Mixer.Playing.Add(this);
    }

    public void Pause()
    {
        if (IsPlaying) Mixer.Playing.Remove(this);
        IsPlaying = false;
    }

    public void Stop()
    {
        Pause();
        decoder?.Dispose();
        (decoder, samplesRead, buffered, cursor, Time) = (null, 0, 0, 0, 0);
        (previousFrame, nextFrame, phase, lastGain) = (default, default, 0, -1);
    }

    protected internal override void OnDisable() => Stop();

    internal void Skip(float seconds)
    {
        Time += seconds;
        if (Time >= Clip!.Length) Stop();
    }

    internal void MixInto(Span<float> stereo)
    {
        int frames = stereo.Length / 2;
        float step = Clip!.SampleRate / (float)Mixer.SampleRate;
        // The gain glides to a new value, since a jump would click.
        float target = Volume * Mixer.GainOf(bus), from = lastGain < 0 ? target : lastGain;
        lastGain = target;
        for (int i = 0; i < frames; i++)
        {
            for (phase += step; phase >= 1; phase--)
            {
                if (TakeFrame()) continue;
                Stop();
                return;
            }

            var frame = Vector2.Lerp(previousFrame, nextFrame, phase) * float.Lerp(from, target, i / (float)frames);
            stereo[2 * i] += frame.X;
            stereo[2 * i + 1] += frame.Y;
        }

        Time += frames / (float)Mixer.SampleRate;
    }

    bool TakeFrame()
    {
        int channels = Clip!.Channels;
        buffer ??= new float[BufferSize];
        if (cursor + channels > buffered)
        {
            (buffered, cursor) = (Clip.Read(samplesRead, buffer, ref decoder), 0);
            samplesRead += buffered;
            if (buffered < channels) return false;
        }

        (previousFrame, nextFrame) = (nextFrame, new(buffer[cursor], buffer[cursor + channels - 1]));
        cursor += channels;
        return true;
    }
}
