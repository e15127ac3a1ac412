using System.Text;

namespace DemoServer.Store;

/// <summary>
/// Login tokens the server issues for the desktop stand-ins of the social logins: "provider|account|issued",
/// base64url, a dot and the server's signature. Only a token this server signed is trusted. Thread-safe.
/// </summary>
public sealed class LoginTokens(PurchaseSigner signer)
{
    public string Issue(string provider, string accountId, DateTimeOffset time)
    {
        string payload = Base64Url(Encoding.UTF8.GetBytes($"{provider}|{accountId}|{time.ToUnixTimeSeconds()}"));
        return payload + "." + signer.Sign(payload);
    }

    /// <summary>The provider and account of a token this server issued, or null.</summary>
    public (string Provider, string AccountId)? Verify(string? token)
    {
        int dot = token?.IndexOf('.') ?? -1;
        if (dot <= 0 || !signer.Verify(token![..dot], token[(dot + 1)..]))
            return null;
        var parts = Encoding.UTF8.GetString(FromBase64Url(token[..dot])).Split('|');
        return parts.Length == 3 && parts[0].Length > 0 && parts[1].Length > 0 ? (parts[0], parts[1]) : null;
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[] FromBase64Url(string text)
    {
        string padded = text.Replace('-', '+').Replace('_', '/');
        return Convert.FromBase64String(padded + new string('=', (4 - padded.Length % 4) % 4));
    }
}
