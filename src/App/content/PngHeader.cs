using System.Buffers.Binary;

namespace AyoSholat.App.Content;

/// <summary>A PNG's size, read from its header (signature and IHDR chunk) without decoding the picture.</summary>
internal static class PngHeader
{
    /// <summary>Bytes up to the end of the width and height fields.</summary>
    public const int Length = 24;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The declared width and height, or false for a file that does not start like a PNG.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> head, out long width, out long height)
    {
        width = height = 0;
        if (head.Length < Length || !head[..8].SequenceEqual(Signature) || !head.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        width = BinaryPrimitives.ReadUInt32BigEndian(head.Slice(16, 4));
        height = BinaryPrimitives.ReadUInt32BigEndian(head.Slice(20, 4));
        return true;
    }
}
