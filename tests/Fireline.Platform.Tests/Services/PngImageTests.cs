/*
 * Encodes a small picture and takes the PNG apart again without using the encoder's own code.
 * Chunks walks the file, checks each checksum with Crc32 and returns the parts in order; the test
 * then reads the size from the first chunk and unpacks the pixel data from the second. Rows are
 * compared as raw bytes, which also fixes the filter byte and the RGBA layout.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Fireline.Platform.Rendering;
using Fireline.Platform.Services;

namespace Fireline.Platform.Tests.Services;

/// <summary>The PNG encoder: a file other programs read, its chunks checked and its pixels what was drawn.</summary>
public class PngImageTests
{
    private sealed record Chunk(string Type, byte[] Data, uint Crc);

    private static List<Chunk> Chunks(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = new List<Chunk>();
        // The first chunk begins straight after the eight signature bytes.
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length).ToArray();
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // The checksum covers the four type bytes and the data but not the length, hence the
            // start at 4 and the size of 4 + length.
            Assert.Equal(Crc32(png.AsSpan(at + 4, 4 + length)), crc);
            chunks.Add(new Chunk(type, data, crc));
            // A chunk is its data plus 12 bytes: four each for length, type and checksum. An empty
            // chunk such as IEND therefore moves on by 12.
            at += 12 + length;
        }
        return chunks;
    }

    // The checksum PNG asks for, worked out bit by bit.
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            // Negating the lowest bit gives a mask of all ones or all zeros, so the polynomial is
            // mixed in only when the bit shifted out was 1.
            for (int k = 0; k < 8; k++) crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }

    [Fact]
    public void A_picture_encodes_with_its_size_and_its_colours_top_to_bottom()
    {
        var picture = new Texture("Badge", new Color(1f, 0f, 0f), SurfacePattern.Vignette, new Color(0f, 0f, 1f));

        var chunks = Chunks(PngImage.Encode(picture, 4, 3));

        // Exactly one data chunk is expected, which is why the second chunk alone can be unpacked
        // as the whole zlib stream.
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        Assert.Equal(4, BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(chunks[0].Data.AsSpan(4)));
        using var raw = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress)) zlib.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is a filter byte and four pixels of four bytes, 17 in all, so three rows make
        // 51 and start at 0, 17 and 34.
        Assert.Equal(3 * (1 + 4 * 4), rows.Length);
        // A filter byte of 0 means the row is stored unchanged, so the bytes after it are the
        // colours themselves.
        Assert.Equal(new byte[] { 0, 255, 0, 0, 255 }, rows[..5]);            // top row: filter byte, red
        Assert.Equal(new byte[] { 0, 128, 0, 128, 255 }, rows[17..22]);      // middle row: half way
        Assert.Equal(new byte[] { 0, 0, 0, 255, 255 }, rows[34..39]);        // bottom row: blue
    }
}
