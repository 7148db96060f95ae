/*
 * Encodes a track in memory, as 16-bit WAV or Ogg Vorbis. Finish must have run first, to bring the
 * samples within -1 to 1.
 */
using OggVorbisEncoder;

namespace Gatewake.Packer;

static class SoundFiles
{
    const float OggQuality = 0.3f;

    /// <summary>Mono, for short effects, which should cost nothing to load.</summary>
    public static Asset Wav(string name, Track track)
    {
        // Each constant packs two 16-bit fields, the low half written first: format 1 with 1
        // channel, then 2 bytes per frame with 16 bits.
        const int PcmMono = 0x0001_0001, TwoBytesOf16Bits = 0x0010_0002;
        float[] samples = track.Channels[0];
        using var bytes = new MemoryStream();
        using var wav = new BinaryWriter(bytes);
        wav.Write("RIFF"u8);
        // Counts the bytes after this field: the 44-byte header less 8, plus the samples.
        wav.Write(36 + 2 * samples.Length);
        wav.Write("WAVEfmt "u8);
        foreach (int field in (int[])[16, PcmMono, Track.Rate, 2 * Track.Rate, TwoBytesOf16Bits]) wav.Write(field);
        wav.Write("data"u8);
        wav.Write(2 * samples.Length);
        foreach (float sample in samples) wav.Write((short)(sample * short.MaxValue));
        return new($"sounds/{name}.wav", bytes.ToArray());
    }

    public static Asset Ogg(string name, Track track)
    {
        const int Block = 1024;
        using var bytes = new MemoryStream();
        var stream = new OggStream(serialNumber: 1);
        var info = VorbisInfo.InitVariableBitRate(track.Channels.Length, Track.Rate, OggQuality);

        void WritePages(bool force)
        {
            while (stream.PageOut(out var page, force)) bytes.Write([.. page.Header, .. page.Body]);
        }

        // Vorbis requires these three headers in this order, and the audio to start on a fresh
        // page.
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(force: true);

        var encoder = ProcessingState.Create(info);
        int length = track.Channels[0].Length;
        // One extra pass ends the stream: 2500 samples are written at 0, 1024 and 2048, and 3072
        // marks the end.
        for (int at = 0; at < length + Block; at += Block)
        {
            if (at < length) encoder.WriteData(track.Channels, Math.Min(Block, length - at), at);
            else encoder.WriteEndOfStream();
            while (!stream.Finished && encoder.PacketOut(out var packet))
            {
                stream.PacketIn(packet);
                WritePages(force: false);
            }
        }

        // Flushes the last, partly filled page.
        WritePages(force: true);
        return new($"sounds/{name}.ogg", bytes.ToArray());
    }
}
