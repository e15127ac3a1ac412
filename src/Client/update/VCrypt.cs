using System.Security.Cryptography;
using System.Text;

namespace Vireo;

/// <summary>
/// Text cipher of the encrypted preferences: DES in CBC mode with PKCS#7 padding, keyed by the first
/// 8 characters of the configuration value "CryptKey", Base64 on the outside. Never raises:
/// every failure, and a missing or short key, returns the input unchanged.
/// </summary>
public sealed class VCrypt
{
    private const int KEY_CHARACTERS = 8;

    public VCrypt()
    {
        DefaultKeys = CipherSettings.DesDefaultVector;
        CustomKeys = DefaultKeys;
    }

    /// <param name="customKeys">An 8-byte vector used instead of the default one.</param>
    public VCrypt(byte[] customKeys)
        : this()
    {
        if (customKeys is { Length: 8 })
            CustomKeys = (byte[])customKeys.Clone();
    }

    /// <summary>The default vector fixed at build time.</summary>
    public byte[] DefaultKeys { get; }

    /// <summary>The vector in use.</summary>
    public byte[] CustomKeys { get; }

    public string EncryptDES(string text)
    {
        try
        {
            var key = KeyBytes();
            if (key is null || text is null)
                return text!;
            using var des = CreateCipher(key);
            return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(text), Vector, PaddingMode.PKCS7));
        }
        catch (Exception)
        {
            return text;
        }
    }

    public string DecryptDES(string text)
    {
        try
        {
            var key = KeyBytes();
            if (key is null || text is null)
                return text!;
            using var des = CreateCipher(key);
            var plain = des.DecryptCbc(Convert.FromBase64String(text), Vector, PaddingMode.PKCS7);
            return new UTF8Encoding(false, true).GetString(plain);
        }
        catch (Exception)
        {
            return text;
        }
    }

    private byte[] Vector => CustomKeys is { Length: 8 } ? CustomKeys : DefaultKeys;

    private static byte[]? KeyBytes()
    {
        var keyText = CipherSettings.CryptKeyProvider();
        if (keyText is null || keyText.Length < KEY_CHARACTERS)
            return null;
        var key = Encoding.UTF8.GetBytes(keyText[..KEY_CHARACTERS]);
        return key.Length == 8 ? key : null;
    }

    // The stored preference format fixes DES.
#pragma warning disable CA5351
    private static DES CreateCipher(byte[] key)
    {
        var des = DES.Create();
        des.Key = key;
        return des;
    }
#pragma warning restore CA5351
}
