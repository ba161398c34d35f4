/*
 * Lays out the whole file in one array, a 44-byte header and then two bytes per sample, and hands
 * it to the stream in a single write, leaving the stream open. Reading the samples renders the
 * clip if that has not happened yet.
 */
using System.Buffers.Binary;

namespace Pairu.Platform.Audio;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file, for listening to and measuring the game's sounds.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;

    public static void Write(Stream stream, AudioClip clip)
    {
        int dataSize = clip.Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // This size leaves out the first 8 bytes: 100 samples make 200 data bytes, so 236 is
        // written here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            float sample = Math.Clamp(clip.Samples[i], -1f, 1f);
            // Full scale maps to 32767 and -32767, so the clamp above keeps the cast in range.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], (short)Math.Round(sample * short.MaxValue));
        }
        stream.Write(bytes);
    }
}
