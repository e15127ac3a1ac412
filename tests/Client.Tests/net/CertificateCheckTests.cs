/*
 * Tests the two certificate checks with self-signed certificates made at run time. The pinned keys
 * are static properties of WebSocketLua, so a case sets them as it needs and Dispose resets them
 * for the next one. The two static certificates are made once and shared by the cases.
 */
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Ext;

namespace Client.Tests.Net;

public sealed class CertificateCheckTests : IDisposable
{
    private static readonly X509Certificate2 s_pinned = SelfSigned("pinned");
    private static readonly X509Certificate2 s_other = SelfSigned("other");

    public void Dispose()
    {
        WebSocketLua.PUB_KEY_TEST = "";
        WebSocketLua.PUB_KEY = "";
    }

    private static X509Certificate2 SelfSigned(string name)
    {
        using var rsa = RSA.Create(2048);
        var request = new CertificateRequest($"CN={name}", rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return request.CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(100));
    }

    private static string Key(X509Certificate2 certificate) => certificate.GetPublicKeyString();

    [Fact]
    public void Pinned_keys_are_540_hex_characters()
    {
        // A 2048-bit RSA key with the usual exponent encodes to 270 bytes: 4 of header, 261 for
        // the modulus and 5 for the exponent. Two hex digits a byte make 540.
        Assert.Equal(540, Key(s_pinned).Length);
    }

    [Theory]
    // which key is pinned, validation errors, accepted by the WebSocket check, accepted by the pinned-only check
    [InlineData("test", SslPolicyErrors.RemoteCertificateNameMismatch | SslPolicyErrors.RemoteCertificateChainErrors, true, true)]
    [InlineData("production", SslPolicyErrors.RemoteCertificateChainErrors, true, true)]
    [InlineData("none", SslPolicyErrors.None, true, false)]
    [InlineData("none", SslPolicyErrors.RemoteCertificateChainErrors, false, false)]
    [InlineData("unset", SslPolicyErrors.RemoteCertificateNameMismatch, false, false)]
    public void The_two_checks(string pinned, SslPolicyErrors errors, bool webSocket, bool pinnedOnly)
    {
        // "none" pins two keys that both differ from the presented certificate, while "unset"
        // assigns no key. A match with either key passes despite chain or name errors; without
        // one, PinnedOrStandard needs SslPolicyErrors.None and PinnedOnly refuses.
        if (pinned != "unset")
        {
            WebSocketLua.PUB_KEY_TEST = pinned == "test" ? Key(s_pinned) : Key(s_other);
            WebSocketLua.PUB_KEY = pinned == "production" ? Key(s_pinned) : SelfSigned("third").GetPublicKeyString();
        }

        Assert.Equal(webSocket, CertificateChecks.PinnedOrStandard(s_pinned, errors));
        Assert.Equal(pinnedOnly, CertificateChecks.PinnedOnly(s_pinned));
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("not hex")]
    public void A_pinned_key_not_of_the_form_is_refused_with_its_name(string value)
    {
        var refused = Assert.Throws<ArgumentException>(() => WebSocketLua.PUB_KEY = value);
        Assert.Contains("PUB_KEY", refused.Message, StringComparison.Ordinal);
        // The same key in lower case is refused, so values must keep the upper-case hex that
        // GetPublicKeyString returns.
        Assert.Throws<ArgumentException>(() => WebSocketLua.PUB_KEY_TEST = Key(s_pinned).ToLowerInvariant());
    }
}
