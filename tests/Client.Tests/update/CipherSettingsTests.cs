/*
 * Checks which keys and vectors CipherSettings accepts. The settings are process-wide, so Dispose
 * resets them after each test.
 */
using Vireo;

namespace Client.Tests.update;

[Collection(nameof(CipherSettingsCollection))]
public sealed class CipherSettingsTests : IDisposable
{
    public void Dispose() => CipherSettings.Reset();

    /// <summary>
    /// The keys have 5 characters, 17 characters, and 16 with one outside ASCII. A refused key must
    /// leave the current one in place.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("Qw7#kLp2$Zt9&Vn4x")]
    [InlineData("Qw7#kLp2$Zt9&Vn£")]
    public void The_content_key_must_be_16_ascii_characters(string key)
    {
        Assert.Throws<ArgumentException>(() => CipherSettings.AesKeyText = key);
        Assert.Equal("Qw7#kLp2$Zt9&Vn4", CipherSettings.AesKeyText);
    }

    [Fact]
    public void Another_content_key_does_not_decipher_what_the_default_key_made()
    {
        var stored = AES.Encrypt("secret bundle bytes"u8.ToArray());
        // The key changes only after encrypting, so Decrypt works with a different one.
        CipherSettings.AesKeyText = "0123456789abcdef";

        Assert.NotEqual("secret bundle bytes"u8.ToArray(), AES.Decrypt(stored));
    }

    [Fact]
    public void The_des_vector_must_be_8_bytes()
    {
        Assert.Throws<ArgumentException>(() => CipherSettings.DesDefaultVector = new byte[7]);
    }
}
