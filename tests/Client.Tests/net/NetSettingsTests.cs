/*
 * Checks how WebSocketLua's pinned keys and Helper's log URL are read from AppConfigs.txt. Both
 * classes hold what they read in static state, so it is forgotten before and after each test, and
 * a test writes its settings before it first reads a property.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Ext;

namespace Client.Tests.Net;

[Collection(ClientCollection.Name)]
public sealed class NetSettingsTests : IDisposable
{
    private readonly ClientEnvironment _env = new();

    public NetSettingsTests() => Forget();

    public void Dispose()
    {
        Forget();
        _env.Dispose();
    }

    private static void Forget()
    {
        WebSocketLua.ForgetPinnedKeys();
        Helper.ForgetLocalLogUrl();
    }

    /// <summary>
    /// Writes the file with the section header in front, so callers pass just the setting lines.
    /// </summary>
    private void Configure(string lines) =>
        ClientEnvironment.WriteFile(_env.ResourcesFolder, "AppConfigs.txt", Encoding.UTF8.GetBytes("[Vireo.Net]\r\n" + lines));

    /// <summary>
    /// The certificate serves only to obtain a real RSA public key as the hex text of
    /// GetPublicKeyString. Each call makes a new key, so swapped settings would be noticed.
    /// </summary>
    private static string NewKey()
    {
        using var rsa = RSA.Create(2048);
        var request = new CertificateRequest("CN=k", rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(1));
        return certificate.GetPublicKeyString();
    }

    [Fact]
    public void Pinned_keys_and_the_log_url_come_from_the_configuration()
    {
        string test = NewKey(), production = NewKey();
        Configure($"PUB_KEY_TEST = {test}\r\nPUB_KEY = {production}\r\nLocalLogUrl = http://logs.example/remotelog/\r\n");

        Assert.Equal(test, WebSocketLua.PUB_KEY_TEST);
        Assert.Equal(production, WebSocketLua.PUB_KEY);
        // The slash at the end of the configured URL is gone from the value read.
        Assert.Equal("http://logs.example/remotelog", Helper.LocalLogUrl);
    }

    /// <summary>
    /// Missing settings read as empty strings and are not reported as errors, unlike a malformed
    /// key.
    /// </summary>
    [Fact]
    public void Without_settings_nothing_is_pinned()
    {
        Assert.Equal("", WebSocketLua.PUB_KEY_TEST);
        Assert.Equal("", WebSocketLua.PUB_KEY);
        Assert.Equal("", Helper.LocalLogUrl);
        Assert.Empty(_env.Errors);
    }

    [Fact]
    public void A_key_setting_of_the_wrong_form_is_not_used_and_named_in_an_error()
    {
        Configure("PUB_KEY = 30820122\r\n");

        Assert.Equal("", WebSocketLua.PUB_KEY);
        Assert.Contains(_env.Errors, e => e.Contains("PUB_KEY of [Vireo.Net]", StringComparison.Ordinal));
    }
}
