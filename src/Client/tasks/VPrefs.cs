using Platform.Services;

namespace Vireo;

/// <summary>
/// Preference strings in the platform's key-value store, optionally enciphered with the DES text cipher whose
/// vector is the 8 little-endian bytes of a 64-bit key. Every write is flushed. Main thread.
/// </summary>
public sealed class VPrefs
{
    public VPrefs(long key)
    {
        var vector = new byte[8];
        BitConverter.TryWriteBytes(vector, key);
        if (!BitConverter.IsLittleEndian)
            Array.Reverse(vector);
        Crypter = new VCrypt(vector);
    }

    public VCrypt Crypter { get; }

    /// <summary>The stored string (deciphered when <paramref name="crypt"/>), or null when missing or empty.</summary>
    public string? GetKey(string key, bool crypt)
    {
        ArgumentNullException.ThrowIfNull(key);
        var stored = Preferences.GetString(key, "");
        if (string.IsNullOrEmpty(stored))
            return null;
        return crypt ? Crypter.DecryptDES(stored) : stored;
    }

    /// <summary>Stores <paramref name="content"/> (enciphered when <paramref name="crypt"/>); empty or null deletes the key.</summary>
    public void SetKey(string key, string? content, bool crypt)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (string.IsNullOrEmpty(content))
            Preferences.DeleteKey(key);
        else
            Preferences.SetString(key, crypt ? Crypter.EncryptDES(content) : content);
        Preferences.Save();
    }
}
