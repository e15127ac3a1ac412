/*
 * Checks the DES text encryption of VCrypt, whose key comes from the static
 * CipherSettings.CryptKeyProvider. Each test sets the provider before it constructs a VCrypt, and
 * Dispose puts back one that returns null. Because that setting is shared, the class joins an
 * xunit collection, whose classes run one after another.
 */
using Vireo;

namespace Client.Tests.update;

[Collection(nameof(CipherSettingsCollection))]
public sealed class VCryptTests : IDisposable
{
    public void Dispose() => CipherSettings.CryptKeyProvider = () => null;

    [Fact]
    public void A_12_character_key_uses_only_its_first_8_characters()
    {
        CipherSettings.CryptKeyProvider = () => "abcdefgh1234";
        var encrypted = new VCrypt().EncryptDES("coins=1000");

        // Differs from the first key only after the eighth character, so equal ciphertexts show
        // that the tail is ignored.
        CipherSettings.CryptKeyProvider = () => "abcdefghXYZW";
        var other = new VCrypt();

        Assert.NotEqual("coins=1000", encrypted);
        Assert.Equal(encrypted, other.EncryptDES("coins=1000"));
        Assert.Equal("coins=1000", other.DecryptDES(encrypted));
    }

    /// <summary>
    /// The last row has seven characters, one short of a usable key.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("short7c")]
    public void Without_a_usable_key_texts_pass_unchanged(string? key)
    {
        CipherSettings.CryptKeyProvider = () => key;
        var crypt = new VCrypt();

        Assert.Equal("plain", crypt.EncryptDES("plain"));
        Assert.Equal("plain", crypt.DecryptDES("plain"));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAAAAAAAAA=")]
    public void Text_that_does_not_decrypt_comes_back_unchanged(string input)
    {
        CipherSettings.CryptKeyProvider = () => "abcdefgh";

        Assert.Equal(input, new VCrypt().DecryptDES(input));
    }

    [Fact]
    public void A_custom_vector_changes_the_ciphertext_and_the_default_vector_stays_known()
    {
        CipherSettings.CryptKeyProvider = () => "abcdefgh";
        var standard = new VCrypt();
        var custom = new VCrypt([1, 2, 3, 4, 5, 6, 7, 8]);

        // DefaultKeys still reports the default vector, although this instance encrypts with its
        // own.
        Assert.Equal(CipherSettings.DesDefaultVector, custom.DefaultKeys);
        Assert.NotEqual(standard.EncryptDES("x"), custom.EncryptDES("x"));
        Assert.Equal("中文 text", custom.DecryptDES(custom.EncryptDES("中文 text")));
    }
}
