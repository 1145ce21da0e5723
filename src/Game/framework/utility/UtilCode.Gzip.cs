using System.Buffers.Binary;
using System.IO.Compression;

namespace VornCore.Client;

public static partial class UtilCode
{
    /// <summary>A cloud copy of a few megabytes could otherwise unpack to gigabytes.</summary>
    public const int LargestDecompressed = 32 << 20;

    public static byte[] Compress(byte[] data)
    {
        // The writer leaves nothing at all for no input, which is not a gzip stream.
        if (data.Length == 0)
            return [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(data);
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are no gzip stream, or an absurdly long one.</exception>
    public static byte[] Decompress(byte[] data)
    {
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        while (gzip.Read(chunk) is > 0 and var count)
        {
            if (plain.Length + count > LargestDecompressed)
                throw new InvalidDataException("The gzip stream is too long.");
            plain.Write(chunk[..count]);
        }

        // The reader takes a stream that was cut short for a whole one; the length in the trailer tells them apart.
        if (data.Length < sizeof(uint) || BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(^4)) != plain.Length)
            throw new InvalidDataException("The gzip stream is cut short.");
        return plain.ToArray();
    }
}
