using System.IO.Compression;

namespace Wuzzletop.Engine.Graphics;

/// <summary>
/// Pixels kept small while no one draws them. Interface pictures are mostly flat colour and clear
/// space, so they pack to a twentieth of their size or less, and unpacking a full-screen picture
/// takes milliseconds where drawing it again from its vector source can take a fifth of a second.
/// </summary>
public static class PackedPixels
{
    /// <summary>The encoder's fastest quality: the pictures are packed while the loading screen
    /// waits on them, and a better ratio would save little of what is already small.</summary>
    const int Quality = 1;

    const int Window = 22;

    public static byte[] Pack(ReadOnlySpan<byte> pixels)
    {
        using var encoder = new BrotliEncoder(Quality, Window);
        using var packed = new MemoryStream(Math.Max(256, pixels.Length / 16));
        var room = new byte[64 * 1024];
        var rest = pixels;
        while (true)
        {
            var status = encoder.Compress(rest, room, out var read, out var written, isFinalBlock: true);
            packed.Write(room, 0, written);
            rest = rest[read..];
            if (status == System.Buffers.OperationStatus.Done)
                return packed.ToArray();
            if (status is not (System.Buffers.OperationStatus.DestinationTooSmall or System.Buffers.OperationStatus.NeedMoreData))
                throw new InvalidOperationException("The pixels could not be packed.");
        }
    }

    /// <summary>The <paramref name="length"/> bytes that <see cref="Pack"/> was given.</summary>
    public static byte[] Unpack(byte[] packed, int length)
    {
        var pixels = GC.AllocateUninitializedArray<byte>(length);
        UnpackInto(packed, pixels);
        return pixels;
    }

    /// <summary>Fills <paramref name="into"/>, which is as long as what was packed.</summary>
    public static void UnpackInto(byte[] packed, Span<byte> into)
    {
        if (!BrotliDecoder.TryDecompress(packed, into, out var written) || written != into.Length)
            throw new InvalidDataException("Packed pixels did not unpack to their size.");
    }
}
