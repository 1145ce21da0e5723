/*
 * Encrypts and decrypts byte arrays, Base64 texts and whole files with the key and IV that the
 * instance holds. Both are derived from a seed or given as text, and SetSeedKey replaces the two
 * together. The text, file and Async forms all end in the byte-array Encrypt or Decrypt, which
 * take a new cipher from createCipher for each call.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace PellinoMagnar.Framework;

/// <summary>
/// AES in CBC mode, as the game server speaks it. The two directions pad differently, so <c>Decrypt</c> does not undo
/// <c>Encrypt</c>: what goes out is filled up with zero bytes, what comes in must end in a block of PKCS7 padding,
/// and that whole block is dropped.
/// </summary>
public sealed class VornCrypt
{
    public const string CharacterSet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private const int BLOCK_BYTES = 16;
    private const uint IV_MASK = 0xB7;
    private const uint KEY_MASK = 0xED;

    private string? _aesIv;
    private string? _secretKey;

    public VornCrypt(uint seed) => SetSeedKey(seed);

    public VornCrypt(string? iv, string? key) => (_aesIv, _secretKey) = (iv, key);

    public void SetSeedKey(uint seed)
    {
        _aesIv = textFromSeed(seed, IV_MASK);
        _secretKey = textFromSeed(seed, KEY_MASK);
    }

    public byte[] Encrypt(byte[]? buffer)
    {
        using Aes aes = createCipher(buffer);
        // Adds 1 to 16 zero bytes: 20 bytes grow to 32, and 16 also grow to 32, because a full
        // last block is followed by another.
        byte[] padded = [.. buffer, .. new byte[BLOCK_BYTES - buffer.Length % BLOCK_BYTES]];
        return aes.EncryptCbc(padded, aes.IV, PaddingMode.None);
    }

    /// <exception cref="CryptographicException">The input is not whole blocks that end in valid padding.</exception>
    public byte[] Decrypt(byte[]? buffer)
    {
        using Aes aes = createCipher(buffer);
        // Removing the padding takes off 1 to 16 bytes, and the range then cuts at the start of
        // the last block, so 48 bytes always give 32.
        return aes.DecryptCbc(buffer, aes.IV, PaddingMode.PKCS7)[..(buffer.Length - BLOCK_BYTES)];
    }

    public string Encrypt(string text) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text)));

    public string Decrypt(string text) => Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(text)));

    /// <summary>
    /// The result is computed before the target is opened, so an empty source raises
    /// ArgumentException and leaves the target untouched.
    /// </summary>
    public void EncryptFile(string srcPath, string destPath) =>
        File.WriteAllBytes(destPath, Encrypt(File.ReadAllBytes(srcPath)));

    public void DecryptFile(string srcPath, string destPath) =>
        File.WriteAllBytes(destPath, Decrypt(File.ReadAllBytes(srcPath)));

    /// <summary>
    /// The key and IV are read when the task runs, so SetSeedKey must wait until it has finished.
    /// </summary>
    public Task<byte[]> EncryptAsync(byte[]? buffer) => Task.Run(() => Encrypt(buffer));

    public Task<byte[]> DecryptAsync(byte[]? buffer) => Task.Run(() => Decrypt(buffer));

    public Task<string> EncryptAsync(string text) => Task.Run(() => Encrypt(text));

    public Task<string> DecryptAsync(string text) => Task.Run(() => Decrypt(text));

    public async Task EncryptFileAsync(string srcPath, string destPath) =>
        await File.WriteAllBytesAsync(destPath, await EncryptAsync(await File.ReadAllBytesAsync(srcPath)));

    public async Task DecryptFileAsync(string srcPath, string destPath) =>
        await File.WriteAllBytesAsync(destPath, await DecryptAsync(await File.ReadAllBytesAsync(srcPath)));

    /// <summary>
    /// The shift binds before the AND, so character i depends on the seed bits under the mask moved
    /// up by i. Seed 5 with IV_MASK gives 5, 4, 4 and then zeros: "FEE" and thirteen times "A".
    /// </summary>
    private static string textFromSeed(uint seed, uint mask) => string.Concat(
        Enumerable.Range(0, BLOCK_BYTES).Select(i => CharacterSet[(int)((seed & mask << i) % CharacterSet.Length)]));

    private Aes createCipher([NotNull] byte[]? buffer)
    {
        if (buffer is not { Length: > 0 })
            throw new ArgumentException(VornHash.EMPTY_BUFFER);
        if (_aesIv.IsNull() || _secretKey.IsNull())
            throw new ArgumentException("aesIv or aesKey can not be empty.");

        var aes = Aes.Create();
        try
        {
            aes.Key = Encoding.ASCII.GetBytes(_secretKey);
            aes.IV = Encoding.ASCII.GetBytes(_aesIv);
            return aes;
        }
        catch
        {
            // The caller disposes only a cipher it receives, so one that refuses the key or IV
            // length is released here.
            aes.Dispose();
            throw;
        }
    }
}
