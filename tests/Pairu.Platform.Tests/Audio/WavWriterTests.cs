/*
 * Checks the WAV bytes written for a short clip by reading header fields and samples back at their
 * fixed offsets, little-endian as the format demands.
 */
using System.Buffers.Binary;
using System.Text;
using Pairu.Platform.Audio;

namespace Pairu.Platform.Tests.Audio;

public class WavWriterTests
{
    [Fact]
    public void Writes_a_mono_16_bit_pcm_file_with_clamped_samples()
    {
        var clip = new AudioClip("test", [0f, 0.5f, -0.5f, 1f, -1f, 2f, -3f], 22050);
        using var stream = new MemoryStream();
        WavWriter.Write(stream, clip);
        var bytes = stream.ToArray();

        int Int(int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
        short Short(int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at));
        string Tag(int at) => Encoding.ASCII.GetString(bytes, at, 4);

        // A 44-byte header and seven samples of two bytes make 58; the RIFF size leaves out the
        // first 8 bytes and is 50.
        Assert.Equal(44 + 2 * 7, bytes.Length);
        Assert.Equal(("RIFF", bytes.Length - 8, "WAVE", "fmt ", 16), (Tag(0), Int(4), Tag(8), Tag(12), Int(16)));
        // PCM, one channel, the clip's rate, two bytes a frame, 16 bits.
        Assert.Equal((1, 1, 22050, 44100, 2, 16), (Short(20), Short(22), Int(24), Int(28), Short(32), Short(34)));
        Assert.Equal(("data", 2 * 7), (Tag(36), Int(40)));
        short[] samples = [.. Enumerable.Range(0, 7).Select(i => Short(44 + 2 * i))];
        // Samples are clamped to -1..1 and scaled by 32767: 0.5 gives 16383.5, rounded to 16384,
        // and -3 becomes -32767, so -32768 does not occur.
        Assert.Equal([0, 16384, -16384, 32767, -32767, 32767, -32767], samples);
    }
}
