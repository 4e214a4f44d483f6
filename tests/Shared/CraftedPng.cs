/*
 * Builds the PNG bytes in memory for tests: the signature, then IHDR, IDAT and IEND in the order
 * the format demands. Chunk frames each part with its length and a checksum from Crc32. Only IHDR
 * depends on the arguments.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace AyoSholat.Tests.Support;

/// <summary>
/// A small, well-formed PNG that declares any size: a few hundred bytes whose header claims, say,
/// 33000 × 33000 pixels. A decoder that trusts the header allocates for the claim.
/// </summary>
public static class CraftedPng
{
    public static byte[] Declaring(uint width, uint height)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        Chunk(png, "IHDR", header);
        using (var pixels = new MemoryStream())
        {
            // Disposing the compressor writes the end of the zlib stream, so this block must close
            // before the bytes are copied below. The input stays 4096 zero bytes whatever size is
            // declared.
            using (var z = new ZLibStream(pixels, CompressionLevel.SmallestSize, leaveOpen: true))
                z.Write(new byte[4096]);
            Chunk(png, "IDAT", pixels.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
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
