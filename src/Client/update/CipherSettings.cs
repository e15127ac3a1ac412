using System.Text;

namespace Vireo;

/// <summary>
/// Build settings of the content cipher and the preference text cipher. The defaults are the shipped
/// values; the configuration layer replaces them at start-up, before the first bundle or preference is read.
/// Set once from the main thread; read from any thread.
/// </summary>
public static class CipherSettings
{
    /// <summary>The shipped key text of the content cipher.</summary>
    public const string DEFAULT_AES_KEY_TEXT = "Qw7#kLp2$Zt9&Vn4";

    private static readonly byte[] DefaultDesVector = [0x12, 0x34, 0x56, 0x78, 0x90, 0xAB, 0xCD, 0xEF];

    private static volatile byte[] _aesKey = Encoding.UTF8.GetBytes(DEFAULT_AES_KEY_TEXT);
    private static volatile string s_aesKeyText = DEFAULT_AES_KEY_TEXT;
    private static volatile byte[] _desVector = (byte[])DefaultDesVector.Clone();
    private static volatile Func<string?> s_cryptKeyProvider = () => null;
    private static volatile Action<string> _errorLog = message => Console.Error.WriteLine(message);

    /// <summary>
    /// Key text of the content cipher: 16 ASCII characters whose UTF-8 bytes are the AES-128 key.
    /// Files enciphered with another key do not decipher.
    /// </summary>
    public static string AesKeyText
    {
        get => s_aesKeyText;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var key = Encoding.UTF8.GetBytes(value);
            if (key.Length != 16 || value.Any(c => c > 0x7F))
                throw new ArgumentException($"The content cipher key must be 16 ASCII characters; got {value.Length} characters ({key.Length} bytes).", nameof(value));
            _aesKey = key;
            s_aesKeyText = value;
        }
    }

    /// <summary>The 8-byte default vector of the DES text cipher (a copy).</summary>
    public static byte[] DesDefaultVector
    {
        get => (byte[])_desVector.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length != 8)
                throw new ArgumentException($"The DES vector must be 8 bytes; got {value.Length}.", nameof(value));
            _desVector = (byte[])value.Clone();
        }
    }

    /// <summary>
    /// Supplies the configuration value "CryptKey" of section "Vireo" to the DES text cipher;
    /// the configuration layer sets it. The default supplies none, which leaves texts unchanged.
    /// </summary>
    public static Func<string?> CryptKeyProvider
    {
        get => s_cryptKeyProvider;
        set => s_cryptKeyProvider = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Where the utilities write their error lines; the logging layer points it at its error log.</summary>
    public static Action<string> ErrorLog
    {
        get => _errorLog;
        set => _errorLog = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Puts every setting back to its shipped default.</summary>
    public static void Reset()
    {
        AesKeyText = DEFAULT_AES_KEY_TEXT;
        _desVector = (byte[])DefaultDesVector.Clone();
        s_cryptKeyProvider = () => null;
        _errorLog = message => Console.Error.WriteLine(message);
    }

    internal static byte[] AesKey => _aesKey;

    internal static byte[] DesVector => _desVector;
}
