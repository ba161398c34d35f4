/*
 * Checks the PNG writer in two ways: by decoding its output back to the same pixels, and by taking
 * the file apart into chunks and inspecting them. Encode writes to memory, ReadChunks splits the
 * bytes, and BitwiseCrc works out checksums independently of the writer, so an error in the
 * writer's own checksum cannot hide itself.
 */
using System.Buffers.Binary;
using System.Text;
using Pairu.Platform.Rendering;

namespace Pairu.Platform.Tests.Rendering;

public class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(17, 9)]
    public void Pixels_come_back_unchanged_through_a_standard_decoder(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        // A pattern that differs between neighbouring bytes and wraps at 256: for i = 7 it is 259
        // + 11 = 270, stored as 14.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + i / 5 * 11);

        var png = Encode(width, height, rgba);
        var chunks = ReadChunks(png);

        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // After width and height come bit depth 8, colour type 6 (RGBA), then compression, filter
        // and interlace, all 0.
        Assert.Equal([8, 6, 0, 0, 0], header[8..]);
        Assert.Equal(rgba, PngImage.Decode(png).Rgba);
    }

    [Fact]
    public void Every_chunk_carries_the_crc_of_its_type_and_data()
    {
        var png = Encode(4, 4, new byte[64]);
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], png[..8]);
        foreach (var chunk in ReadChunks(png))
            Assert.Equal(BitwiseCrc([.. Encoding.ASCII.GetBytes(chunk.Type), .. chunk.Data]), chunk.Crc);
        // The empty end chunk always has this well-known checksum.
        Assert.Equal(0xAE426082u, ReadChunks(png)[^1].Crc);
    }

    [Fact]
    public void A_buffer_of_the_wrong_size_is_refused()
    {
        // 2 by 2 pixels need 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => PngWriter.Write(new MemoryStream(), 2, 2, new byte[15]));
    }

    private static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var stream = new MemoryStream();
        PngWriter.Write(stream, width, height, rgba);
        return stream.ToArray();
    }

    private sealed record Chunk(string Type, byte[] Data, uint Crc);

    private static List<Chunk> ReadChunks(byte[] png)
    {
        var chunks = new List<Chunk>();
        // Starts after the 8-byte signature. A chunk is length, type, data and checksum, so the
        // next begins 12 + length bytes on.
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png[(at + 8)..(at + 8 + length)];
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            chunks.Add(new Chunk(type, data, crc));
            at += 12 + length;
        }
        return chunks;
    }

    private static uint BitwiseCrc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            // The mask is all ones when the low bit is set and zero otherwise, so the polynomial
            // is applied without a branch.
            for (int k = 0; k < 8; k++) crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }
}
