/*
 * Builds a PNG as the signature followed by the IHDR, IDAT and IEND chunks, in the order the
 * format demands. Save creates the target folder and file, then hands over to Write, which checks
 * the sizes, has Compress filter and deflate the rows in memory, and frames each part through
 * WriteChunk. The only shared state is the signature and the checksum table, both filled once and
 * only read afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pairu.Platform.Rendering;

/// <summary>Writes straight RGBA pixels as an 8-bit truecolour-with-alpha PNG.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Save(string path, Sprite sprite)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        Write(file, sprite.Width, sprite.Height, sprite.Pixels);
    }

    public static void Write(Stream stream, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (rgba.Length != width * height * 4) throw new ArgumentException("RGBA buffer size does not match the picture size", nameof(rgba));

        stream.Write(Signature);

        // Bytes 10 to 12 stay zero, meaning deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(stream, "IHDR", header);
        WriteChunk(stream, "IDAT", Compress(width, height, rgba));
        WriteChunk(stream, "IEND", []);
    }

    private static byte[] Compress(int width, int height, byte[] rgba)
    {
        int stride = width * 4;
        // One extra byte leads each row to name its filter, so a width of 3 gives a stride of 12
        // and a row of 13.
        var row = new byte[stride + 1];
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // "Sub" filter: neighbours in smooth art are similar, so the differences pack well.
                row[0] = 1;
                int start = y * stride;
                for (int i = 0; i < stride; i++)
                {
                    // The subtraction is from the same channel of the pixel to the left, four
                    // bytes back; the first pixel has none and counts it as zero.
                    byte left = i >= 4 ? rgba[start + i - 4] : (byte)0;
                    // The cast wraps modulo 256, which decoders undo: 10 after 250 is stored as
                    // 16, and 250 + 16 wraps back to 10.
                    row[i + 1] = (byte)(rgba[start + i] - left);
                }
                zlib.Write(row);
            }
        }
        // Taken only after the zlib stream is disposed, since disposal writes its last block and
        // checksum.
        return packed.ToArray();
    }

    private static void WriteChunk(Stream stream, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);

        var typeBytes = Encoding.ASCII.GetBytes(type);
        stream.Write(typeBytes);
        stream.Write(data);

        // The checksum covers type and data but not the length. The inner call's result seeds the
        // outer one, as if both arrays were one run of bytes.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        stream.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
