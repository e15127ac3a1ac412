using System.Security.Cryptography;
using System.Text;

namespace DemoServer.Store;

/// <summary>
/// Signs and checks texts (receipts, login tokens) with a key made when the server starts and never leaves it:
/// HMAC-SHA256, written in base64. Thread-safe.
/// </summary>
public sealed class PurchaseSigner
{
    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);

    public string Sign(string text) => Convert.ToBase64String(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(text)));

    public bool Verify(string text, string? signature)
    {
        if (string.IsNullOrEmpty(signature))
            return false;
        var expected = HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(text));
        var given = new byte[expected.Length];
        return Convert.TryFromBase64String(signature, given, out int written) && written == expected.Length
            && CryptographicOperations.FixedTimeEquals(expected, given);
    }
}
