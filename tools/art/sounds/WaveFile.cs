/*
 * Wraps 16-bit mono samples in a 44-byte WAV header, relying on BinaryWriter's little-endian
 * output, which the format requires.
 */
namespace Quillmere.Art.Sounds;

static class WaveFile
{
    const int HeaderSize = 44, FormatSize = 16;
    const short Pcm = 1, Channels = 1, BytesPerSample = sizeof(short), BitsPerSample = 16;

    public static byte[] Encode(short[] samples, int rate)
    {
        var dataSize = samples.Length * BytesPerSample;
        using MemoryStream stream = new();
        using BinaryWriter writer = new(stream);
        writer.Write("RIFF"u8);
        // RIFF counts only the bytes after this field, so the tag and the size itself are left
        // out: two samples give 40.
        writer.Write(HeaderSize - 8 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(rate);
        writer.Write(rate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in samples)
            writer.Write(sample);
        return stream.ToArray();
    }
}
