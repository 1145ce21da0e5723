using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;

namespace PellinoMagnar.Framework;

/// <summary>Checksums and digests; texts count as their UTF-8 bytes. SHA-256 alone refuses empty input.</summary>
public static class VornHash
{
    internal const string EMPTY_BUFFER = "buffer can not be empty.";

    public static uint GetCRC32(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Crc32.HashToUInt32(data);
    }

    public static uint GetCRC32(string payload) => GetCRC32(Encoding.UTF8.GetBytes(payload));

    public static string GetSha256(byte[]? buffer) =>
        buffer is { Length: > 0 } ? ToBase64(SHA256.HashData(buffer)) : throw new ArgumentException(EMPTY_BUFFER);

    /// <summary>Reads from the stream's current position to its end.</summary>
    public static string GetSha256(Stream? stream) =>
        stream is { Length: > 0 } ? ToBase64(SHA256.HashData(stream)) : throw new ArgumentException(EMPTY_BUFFER);

    public static string GetSha256(string payload) => GetSha256(Encoding.UTF8.GetBytes(payload));

    public static string GetMd5(byte[] buffer) => ToBase64(MD5.HashData(buffer));

    public static string GetMd5(Stream stream) => ToBase64(MD5.HashData(stream));

    public static string GetMd5(string payload) => GetMd5(Encoding.UTF8.GetBytes(payload));

    // Upper-case hexadecimal, whatever the name says.
    private static string ToBase64(byte[] bytes) => Convert.ToHexString(bytes);
}
