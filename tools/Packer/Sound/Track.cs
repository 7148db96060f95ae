namespace Gatewake.Packer;

/// <summary>The shape of one period: from a phase in turns to a level of -1 to 1.</summary>
delegate float Wave(float phase);

/// <summary>A stereo recording that sounds are added to. Times are seconds and pitches hertz.</summary>
sealed class Track(string name, float seconds)
{
    public const int Rate = 44100;

    public static readonly Wave Sine = phase => MathF.Sin(MathF.Tau * phase);
    public static readonly Wave Warm = Harmonics(1, 0.42f, 0.2f, 0.09f, 0.04f);
    public static readonly Wave Hollow = Harmonics(1, 0, 0.3f, 0, 0.14f, 0, 0.06f);
    public static readonly Wave Bright = Harmonics(1, 0.5f, 0.33f, 0.25f, 0.18f, 0.13f, 0.09f, 0.05f);

    readonly Dice dice = new(name);

    public float[][] Channels { get; } = [new float[(int)(seconds * Rate)], new float[(int)(seconds * Rate)]];

    public static float Pitch(float midiNote) => 440 * MathF.Pow(2, (midiNote - 69) / 12);

    /// <summary>A note that swells over its attack and dies away, gliding from one pitch to another.</summary>
    /// <param name="wobble">How many times a second the pitch trembles.</param>
    public void Tone(float start, float length, float from, float to, Wave wave, float gain = 1, float attack = 0.004f,
        float pan = 0, float wobble = 0)
    {
        float phase = 0, pitch = from, glide = MathF.Pow(to / from, 1 / (length * Rate));
        Add(start, length, attack, gain, pan, time =>
        {
            phase += (pitch *= glide) * (wobble > 0 ? 1 + 0.08f * Sine(time * wobble) : 1) / Rate;
            return wave(phase -= (int)phase);
        });
    }

    /// <summary>A hiss or rumble, through a resonant filter whose pitch glides.</summary>
    public void Noise(
        float start, float length, float from, float to, float gain = 1, float attack = 0.004f, bool thin = false, float pan = 0)
    {
        float low = 0, band = 0, pitch = from, glide = MathF.Pow(to / from, 1 / (length * Rate));
        Add(start, length, attack, gain, pan, _ =>
        {
            float openness = Math.Min(1, MathF.Tau * (pitch *= glide) / Rate);
            low += openness * band;
            band += openness * (dice.Between(-1, 1) - low - 0.8f * band);
            return (thin ? band : low) / MathF.Sqrt(openness) * 0.6f;
        });
    }

    public void Bell(float start, float length, float pitch, float gain = 1, float pan = 0)
    {
        Tone(start, length, pitch, pitch, Sine, gain, pan: pan);
        Tone(start, length / 2, pitch * 2.005f, pitch * 2.005f, Sine, gain * 0.25f, pan: pan);
        Tone(start, length / 5, pitch * 4.1f, pitch * 4.1f, Sine, gain * 0.08f, pan: pan);
    }

    /// <summary>Puts the sound so far into a room, made of echoes that feed back and grow duller.</summary>
    public void Reverberate(float amount, float decay)
    {
        for (int side = 0; side < Channels.Length; side++)
        {
            float[] sound = Channels[side], dry = [.. sound];
            foreach (int baseDelay in (int[])[1931, 2467, 3089, 3761, 4783, 6173])
            {
                var line = new float[baseDelay + 137 * side];
                float feedback = MathF.Pow(0.001f, line.Length / (decay * Rate)), dulled = 0;
                for (int i = 0; i < sound.Length; i++)
                {
                    ref float slot = ref line[i % line.Length];
                    dulled += 0.45f * (slot - dulled);
                    slot = dry[i] + dulled * feedback;
                    sound[i] += dulled * amount / 6;
                }
            }
        }
    }

    /// <summary>Brings the loudest moment to a level under full scale and lets the end die away.</summary>
    public void Finish(float peak, float fadeOut)
    {
        float gain = peak / Channels.Max(channel => channel.Max(Math.Abs));
        foreach (var channel in Channels)
        {
            for (int i = 0; i < channel.Length; i++)
            {
                channel[i] *= gain * Math.Min(1, (channel.Length - 1 - i) / (fadeOut * Rate));
            }
        }
    }

    void Add(float start, float length, float attack, float gain, float pan, Func<float, float> level)
    {
        int first = (int)(start * Rate), count = Math.Min((int)(length * Rate), Channels[0].Length - first);
        for (int i = 0; i < count; i++)
        {
            float time = i / (float)Rate, left = 1 - (time - attack) / (length - attack);
            float sample = level(time) * gain * (time < attack ? time / attack : left * left);
            Channels[0][first + i] += sample * (1 - pan);
            Channels[1][first + i] += sample * (1 + pan);
        }
    }

    static Wave Harmonics(params float[] strengths)
    {
        const int Steps = 4096;
        float[] period = [.. Enumerable.Range(0, Steps)
            .Select(i => strengths.Select((s, h) => s * MathF.Sin(MathF.Tau * (h + 1) * i / Steps)).Sum() * 0.7f)];
        return phase => period[(int)(phase * Steps) % Steps];
    }
}
