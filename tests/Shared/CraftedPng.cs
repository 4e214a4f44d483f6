using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace AyoSholat.Tests.Support;

/// <summary>
/// A small PNG that declares any size: a few hundred bytes whose header claims, say, 33000 × 33000 pixels
/// (a decoder that trusts the header allocates for the claim), with a few KiB of pixel data or all of it.
/// </summary>
public static class CraftedPng
{
    /// <summary>A header of <paramref name="width"/> × <paramref name="height"/> over 4 KiB of pixel data, whatever the size needs.</summary>
    public static byte[] Declaring(uint width, uint height) => With(width, height, Compressed(new byte[4096]));

    /// <summary>A whole picture: every row of <paramref name="width"/> pixels there, grey where <paramref name="seed"/> is 0, else noise.</summary>
    public static byte[] Complete(uint width, uint height, int seed = 0)
    {
        var rows = new byte[(1 + 4 * width) * height];
        if (seed != 0)
        {
            new Random(seed).NextBytes(rows);
            for (var y = 0; y < height; y++) rows[y * (1 + 4 * width)] = 0; // each row's filter: none
        }
        return With(width, height, Compressed(rows));
    }

    /// <summary>A header of <paramref name="width"/> × <paramref name="height"/> and <paramref name="idat"/> as its pixel data, as it stands.</summary>
    public static byte[] With(uint width, uint height, byte[] idat)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", idat);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    public static byte[] Compressed(byte[] data)
    {
        using var pixels = new MemoryStream();
        using (var z = new ZLibStream(pixels, CompressionLevel.SmallestSize, leaveOpen: true))
            z.Write(data);
        return pixels.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        png.Write(length);
        // The checksum covers type and data but not the length, so these two are joined first.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG uses it: start from all ones, lowest bit first, inverted at the end.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
