/*
 * Builds a PNG in memory from a vertical two-colour gradient or from raw RGBA bytes. The gradient
 * overload only fills a pixel buffer and passes it to the byte overload, which writes the
 * signature, then the IHDR, IDAT and IEND chunks in that order. Each chunk carries a checksum
 * computed from a table built once for the class.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;

namespace Fireline.Platform.Services;

/// <summary>Encodes pictures as PNG files (8-bit RGBA, one zlib stream), for files handed to other apps.</summary>
public static class PngImage
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>A picture made in code as a PNG: its colour at the top blending into its second colour at the bottom.</summary>
    public static byte[] Encode(Texture picture, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Dividing by height - 1 puts the second colour exactly on the last row: three rows
            // give 0, 0.5 and 1. A single row would be 0/0, so it takes the first colour.
            float t = height == 1 ? 0f : y / (float)(height - 1);
            byte r = Channel(picture.Color.R, picture.SecondColor.R, t), g = Channel(picture.Color.G, picture.SecondColor.G, t);
            byte b = Channel(picture.Color.B, picture.SecondColor.B, t), a = Channel(picture.Color.A, picture.SecondColor.A, t);
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = a;
            }
        }
        return Encode(width, height, pixels);
    }

    /// <summary>RGBA pixels, rows top to bottom, as a PNG file; empty, with a warning, when they do not match the size.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Widened to long because 65536 x 65536 x 4 would wrap to 0 as an int and match an empty
        // span.
        if (width < 1 || height < 1 || rgba.Length != (long)width * height * 4)
        {
            Log.Warning($"{rgba.Length} bytes are not the pixels of a {width}x{height} picture; no PNG made.");
            return [];
        }
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        // Bytes 10 to 12 stay zero: deflate compression, standard filtering, no interlacing.
        Chunk(file, "IHDR", header);

        using var packed = new MemoryStream();
        // Must be disposed before packed is read, since closing writes the final data and
        // checksum.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // no row filter
                zlib.Write(rgba.Slice(y * width * 4, width * 4));
            }
        }
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Halfway from 0 to 1 is 127.5, which rounds to 128; colours outside 0 to 1 are clamped.
    /// </summary>
    private static byte Channel(float from, float to, float t) => (byte)Math.Clamp(MathF.Round((from + (to - from) * t) * 255f), 0f, 255f);

    private static void Chunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        Span<byte> name = [(byte)type[0], (byte)type[1], (byte)type[2], (byte)type[3]];
        file.Write(name);
        file.Write(data);
        // The checksum covers type and data but not the length, and is inverted only after both.
        uint crc = Crc(0xFFFFFFFFu, name);
        crc = Crc(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // One step per bit; n = 128 shifts down to 1, then becomes 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
