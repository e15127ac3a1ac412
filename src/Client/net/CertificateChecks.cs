using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Ext;

/// <summary>
/// The two server certificate checks. The pinned-only check serves the remote log, script HTTP
/// requests and URL pictures; the WebSocket check also lets a certificate through that passes the
/// standard validation. Called on the client's threads.
/// </summary>
internal static class CertificateChecks
{
    /// <summary>The certificate's public key as upper-case hexadecimal (the form the pinned keys are written in).</summary>
    public static string PublicKeyHex(X509Certificate certificate) => certificate.GetPublicKeyString().ToUpperInvariant();

    public static bool PinnedOnly(X509Certificate? certificate)
    {
        if (certificate is null)
            return false;
        string key = PublicKeyHex(certificate);
        return IsPinned(key, WebSocketLua.PUB_KEY_TEST) || IsPinned(key, WebSocketLua.PUB_KEY);
    }

    public static bool PinnedOrStandard(X509Certificate? certificate, SslPolicyErrors errors)
    {
        if (certificate is null)
            return errors == SslPolicyErrors.None;
        string key = PublicKeyHex(certificate);
        if (IsPinned(key, WebSocketLua.PUB_KEY_TEST))
            return true;
        return errors == SslPolicyErrors.None || IsPinned(key, WebSocketLua.PUB_KEY);
    }

    // An unset pin never matches: no certificate renders an empty key.
    private static bool IsPinned(string key, string pinned) =>
        pinned.Length > 0 && string.Equals(key, pinned, StringComparison.Ordinal);
}
