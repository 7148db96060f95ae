using System.Buffers.Binary;
using NVorbis;

namespace Gatewake.Engine;

/// <summary>
/// A sound held in memory: PCM as it came, at its own sample size; a compressed sound unpacked when it is short and
/// still compressed when it is long. So no sound takes much more memory than its file.
/// </summary>
public sealed class AudioClip
{
    const float LongestUnpacked = 8;

    readonly float[]? samples;
    readonly byte[]? ogg;
    /// <summary>The samples of a WAV file, of <see cref="pcmWidth"/> bytes each: the file itself, so as not to copy it.</summary>
    readonly ReadOnlyMemory<byte> pcm;
    readonly int pcmWidth;

    AudioClip(string name, int sampleRate, int channels, long frames, float[]? samples, byte[]? ogg)
    {
        if (sampleRate is < 1000 or > 384_000 || channels is < 1 or > 2 || frames <= 0)
        {
            throw new InvalidDataException("it is empty, or neither mono nor stereo at a usual rate");
        }

        (Name, SampleRate, Channels, Length, this.samples, this.ogg) =
            (name, sampleRate, channels, frames / (float)sampleRate, samples, ogg);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal int SampleRate { get; }
    internal int Channels { get; }

    /// <summary>Reads 8, 16 or 24 bit PCM.</summary>
    internal static AudioClip FromWav(string name, byte[] file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("it is no WAV file");
        }
        var format = Chunk(file, "fmt "u8).Span;
        var data = Chunk(file, "data"u8);
        if (format.Length < 16 || BinaryPrimitives.ReadInt16LittleEndian(format) != 1 || format[14] is not (8 or 16 or 24))
        {
            throw new InvalidDataException("it is not 8, 16 or 24 bit PCM");
        }

        int channels = format[2], width = format[14] / 8;
        int count = data.Length / width;
        return new(name, BinaryPrimitives.ReadInt32LittleEndian(format[4..]), channels, count / Math.Max(1, channels),
            data[..(count * width)], width);
    }

    AudioClip(string name, int sampleRate, int channels, long frames, ReadOnlyMemory<byte> pcm, int width)
        : this(name, sampleRate, channels, frames, null, null) => (this.pcm, pcmWidth) = (pcm, width);

    internal static AudioClip FromOgg(string name, byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file), closeOnDispose: true);
        var packed = new AudioClip(name, reader.SampleRate, reader.Channels, reader.TotalSamples, null, file);
        if (packed.Length > LongestUnpacked) return packed;
        var samples = new float[reader.TotalSamples * reader.Channels];
        reader.ReadSamples(samples);
        return new(name, reader.SampleRate, reader.Channels, reader.TotalSamples, samples, null);
    }

    /// <summary>Copies interleaved samples from a position on, and tells how many there were.</summary>
    /// <param name="decoder">The caller's decoder of a compressed clip, made at the first read. Reads go in order.</param>
    internal int Read(long position, Span<float> buffer, ref VorbisReader? decoder)
    {
        if (samples != null)
        {
            int count = (int)Math.Clamp(samples.Length - position, 0, buffer.Length);
            if (count > 0) samples.AsSpan((int)position, count).CopyTo(buffer);
            return count;
        }

        if (pcmWidth > 0) return ReadPcm(position, buffer);

        try
        {
            decoder ??= new VorbisReader(new MemoryStream(ogg!), closeOnDispose: true);
            return decoder.ReadSamples(buffer);
        }
        catch (Exception e)
        {
            // The decoder has no exception type of its own for damaged data.
            Log.Write($"Sound {Name} breaks off: {e.Message}");
            return 0;
        }
    }

    int ReadPcm(long position, Span<float> buffer)
    {
        int count = (int)Math.Clamp(pcm.Length / pcmWidth - position, 0, buffer.Length);
        var data = pcm.Span.Slice((int)(position * pcmWidth), count * pcmWidth);
        for (int i = 0; i < count; i++)
        {
            // Of a wider sample only its upper 16 bits are heard.
            buffer[i] = pcmWidth == 1
                ? (data[i] - 128) / 128f
                : BinaryPrimitives.ReadInt16LittleEndian(data[((i + 1) * pcmWidth - 2)..]) / 32768f;
        }
        return count;
    }

    static ReadOnlyMemory<byte> Chunk(byte[] file, ReadOnlySpan<byte> id)
    {
        for (var rest = file.AsMemory(12); rest.Length >= 8;)
        {
            int length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest.Span[4..]), (uint)rest.Length - 8);
            if (rest.Span.StartsWith(id)) return rest.Slice(8, length);
            rest = rest[Math.Min(rest.Length, 8 + length + (length & 1))..];
        }

        return ReadOnlyMemory<byte>.Empty;
    }
}
