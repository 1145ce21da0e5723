/*
 * Checks VornCrypt against the platform's own AES, and VornHash against known digests. createPeer
 * plays the other end of the exchange with the same key and IV, so each direction is tested alone
 * and not by a round trip. The exact padding is pinned here, because it differs between sending
 * and receiving.
 */
using System.Security.Cryptography;
using System.Text;

namespace PellinoMagnar.Tests;

public class CipherAndHashTests
{
    /// <summary>
    /// With the key, 16 ASCII characters each: one AES block for the IV and a 128-bit key.
    /// </summary>
    private const string IV = "0123456789abcdef";
    private const string KEY = "orchard-key-0001";

    private readonly VornCrypt m_cipher = new(IV, KEY);

    [Theory]
    [InlineData(1, 16)]
    [InlineData(16, 32)]
    [InlineData(17, 32)]
    public void A_peer_reads_what_we_send_followed_by_zero_bytes(int length, int sentLength)
    {
        byte[] message = [.. Enumerable.Range(1, length).Select(i => (byte)i)];
        using Aes peer = createPeer();

        // PaddingMode.None keeps the filling visible. A message of exactly 16 bytes still gets a
        // whole block of zeros, which makes 32.
        byte[] read = peer.DecryptCbc(m_cipher.Encrypt(message), peer.IV, PaddingMode.None);

        Assert.Equal([.. message, .. new byte[sentLength - length]], read);
    }

    [Theory]
    [InlineData("short", "")]
    [InlineData("exactly 16 bytes", "exactly 16 bytes")]
    [InlineData("exactly 16 bytes and more", "exactly 16 bytes")]
    public async Task What_a_peer_sends_is_read_without_its_last_block(string sent, string read)
    {
        using Aes peer = createPeer();
        // The peer pads with PKCS7 by default. 5 bytes fill one block, which is dropped and leaves
        // nothing; 16 bytes gain a block of pure padding, so the text survives; 25 bytes make two
        // blocks, of which the first is read.
        string text = Convert.ToBase64String(peer.EncryptCbc(Encoding.UTF8.GetBytes(sent), peer.IV));

        Assert.Equal(read, await m_cipher.DecryptAsync(text));
    }

    [Fact]
    public async Task Bad_input_and_bad_keys_are_refused()
    {
        // The key and IV are empty too, so the message shows that the buffer is checked first.
        Assert.Equal("buffer can not be empty.",
            Assert.Throws<ArgumentException>(() => new VornCrypt("", "").Encrypt([])).Message);
        Assert.Equal("aesIv or aesKey can not be empty.",
            Assert.Throws<ArgumentException>(() => new VornCrypt("", KEY).Decrypt([1])).Message);
        Assert.ThrowsAny<CryptographicException>(() => new VornCrypt(IV, "short").Encrypt("x"));
        // 17 bytes are not a whole number of 16-byte blocks.
        Assert.ThrowsAny<CryptographicException>(() => m_cipher.Decrypt(new byte[17]));
        // Our own output ends in zero bytes, and zero is not a valid PKCS7 count, so the reader
        // meant for the peer rejects it.
        await Assert.ThrowsAnyAsync<CryptographicException>(() => m_cipher.DecryptAsync(m_cipher.Encrypt("zeros")));
    }

    [Fact]
    public void The_seed_alone_decides_the_key()
    {
        Assert.Equal(new VornCrypt(0xFFFF_FFFF).Encrypt("pear"), new VornCrypt(0xFFFF_FFFF).Encrypt("pear"));
        Assert.NotEqual(new VornCrypt(1234).Encrypt("pear"), new VornCrypt(1235).Encrypt("pear"));
    }

    [Fact]
    public void Digests_match_the_published_values_and_only_sha256_refuses_empty_input()
    {
        Assert.Equal(0xCBF43926, VornHash.GetCRC32("123456789"));
        Assert.Equal("BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD", VornHash.GetSha256("abc"));
        // Hashing begins at the stream's position, so the two dashes are left out and the digest
        // is that of abc.
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72",
            VornHash.GetMd5(new MemoryStream("--abc"u8.ToArray()) { Position = 2 }));
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", VornHash.GetMd5(""));
        Assert.Throws<ArgumentException>(() => VornHash.GetSha256(""));
        Assert.Throws<ArgumentException>(() => VornHash.GetSha256(new MemoryStream()));
    }

    /// <summary>
    /// The caller owns the returned Aes and disposes it.
    /// </summary>
    private static Aes createPeer()
    {
        var aes = Aes.Create();
        (aes.Key, aes.IV) = (Encoding.ASCII.GetBytes(KEY), Encoding.ASCII.GetBytes(IV));
        return aes;
    }
}
