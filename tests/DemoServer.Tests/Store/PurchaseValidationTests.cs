/*
 * Buys products over the store's HTTP interface and then validates them over the game connection,
 * checking that a purchase is credited once, that faulty ones pay nothing and that a pending one
 * outlives a restart. BuyAsync yields the receipt, signature and token, which ValidateAsync sends
 * on to the server. The caller then reads the reply or error from the client. The store folder
 * belongs to the test and not to the server, which is what lets a second server pick up the first
 * one's purchases. The last test covers login tokens issued by the same store.
 */
using System.Net.Http.Json;
using System.Text.Json;
using DemoServer.Hosting;
using DemoServer.Protocol;

namespace DemoServer.Tests.Store;

/// <summary>Purchases made through the store's HTTP side and validated over the game connection, on a real server.</summary>
public sealed class PurchaseValidationTests : IAsyncLifetime
{
    /// <summary>
    /// Shared by every server a test starts, and deleted after the last one has stopped.
    /// </summary>
    private readonly TempFolder _folder = new();
    private DemoServerHost _server = null!;
    private readonly HttpClient _http = new();

    public async Task InitializeAsync() => _server = await StartAsync();

    public async Task DisposeAsync()
    {
        // The server goes first, so that it is no longer using the store folder when that is
        // deleted.
        await _server.DisposeAsync();
        _http.Dispose();
        _folder.Dispose();
    }

    private Task<DemoServerHost> StartAsync() =>
        DemoServerHost.StartAsync(new DemoServerOptions { StartBalance = 1_000, StoreFolder = _folder.Path });

    private async Task<(string Receipt, string Signature, string Token)> BuyAsync(string account, string product)
    {
        using var answer = await _http.PostAsync(new Uri(_server.Urls.Http, "/store/purchase"),
            new FormUrlEncodedContent(new Dictionary<string, string> { ["account"] = account, ["productId"] = product }));
        answer.EnsureSuccessStatusCode();
        var json = await answer.Content.ReadFromJsonAsync<JsonElement>();
        string receipt = json.GetProperty("receipt").GetString()!;
        // The receipt is kept as the exact text received, because changing it breaks the
        // signature; parsing it serves just to find the token inside.
        return (receipt, json.GetProperty("signature").GetString()!, JsonDocument.Parse(receipt).RootElement.GetProperty("purchaseToken").GetString()!);
    }

    private static async Task<ulong> ValidateAsync(GameClient client, string receipt, string signature, string product, string token)
    {
        client.Request(MessageType.VALIDATE_PURCHASE).String(receipt).String(signature).String(product).String(token);
        await client.SendAsync();
        // Returns the message type alone. The body stays in the client for the caller to read, as
        // a reply or as an error.
        return await client.ReceiveAsync();
    }

    [Fact]
    public async Task A_purchase_is_credited_once_and_a_replay_gets_already_credited()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("ann");
        var (receipt, signature, token) = await BuyAsync("ann", "coins_small");

        Assert.Equal(MessageType.PURCHASE_REPLY, await ValidateAsync(client, receipt, signature, "coins_small", token));
        // The fields are read in wire order as the tuple is built. The small pack adds 5,000 to
        // the starting 1,000, giving 6,000.
        Assert.Equal(("coins_small", token, 5_000UL, 6_000UL, "credited"),
            (client.Reply.ReadString("p"), client.Reply.ReadString("t"), client.Reply.ReadUInt("c"), client.Reply.ReadUInt("b"), client.Reply.ReadString("s")));

        Assert.Equal(MessageType.PURCHASE_REPLY, await ValidateAsync(client, receipt, signature, "coins_small", token));
        // Product and token are read merely to move the reader on to the fields checked next.
        client.Reply.ReadString("p");
        client.Reply.ReadString("t");
        // A repeated validation still gets a normal reply, but with 0 coins credited and the
        // balance left at 6,000.
        Assert.Equal((0UL, 6_000UL, "already credited"), (client.Reply.ReadUInt("c"), client.Reply.ReadUInt("b"), client.Reply.ReadString("s")));
        Assert.Equal(6_000UL, await client.BalanceAsync());
    }

    /// <summary>
    /// The text that is not JSON is expected to fail on its signature, so the signature is checked
    /// before the receipt's contents matter. The foreign and other-product cases carry genuine
    /// signatures and so reach the later checks.
    /// </summary>
    public static TheoryData<string, string> Refusals() => new()
    {
        { "tampered", "the purchase signature does not verify" },
        { "unsigned", "the purchase signature does not verify" },
        { "foreign", "the purchase was made for another player" },
        { "other product", "not for the product and token sent with it" },
        { "not json", "the purchase signature does not verify" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Bad_purchases_are_refused_and_credit_nothing(string fault, string reason)
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("ben");
        // In the foreign case the purchase is real and signed, but made for eve while ben is
        // logged in.
        var (receipt, signature, token) = await BuyAsync(fault == "foreign" ? "eve" : "ben", "coins_large");
        string product = "coins_large";
        switch (fault)
        {
            // The product sent alongside is changed too, so that it agrees with the altered
            // receipt and the signature is what fails.
            case "tampered": receipt = receipt.Replace("coins_large", "coins_small", StringComparison.Ordinal); product = "coins_small"; break;
            case "unsigned": signature = ""; break;
            case "other product": product = "coins_small"; break;
            case "not json": receipt = "{"; break;
        }

        Assert.Equal(MessageType.ERROR, await ValidateAsync(client, receipt, signature, product, token));
        var (_, code, text) = client.ReadError();

        Assert.Equal(ErrorCode.PURCHASE_REFUSED, code);
        Assert.Contains(reason, text, StringComparison.Ordinal);
        // The refusal must not repeat the purchase token in its text.
        Assert.DoesNotContain(token, text, StringComparison.Ordinal);
        Assert.Equal(1_000UL, await client.BalanceAsync());
    }

    [Fact]
    public async Task A_pending_purchase_survives_a_restart_and_is_credited_once_after_it()
    {
        await BuyAsync("cat", "coins_medium");
        // The purchase has not been validated yet, so it is still pending when the server stops.
        // Storing the new server in the field means DisposeAsync stops that one at the end.
        await _server.DisposeAsync();
        _server = await StartAsync();

        // The address is taken from the restarted server, not remembered from the first.
        var pending = await _http.GetFromJsonAsync<JsonElement>(new Uri(_server.Urls.Http, "/store/pending?account=cat"));
        Assert.Equal(1, pending.GetArrayLength());
        string receipt = pending[0].GetProperty("receipt").GetString()!;
        string signature = pending[0].GetProperty("signature").GetString()!;
        string token = JsonDocument.Parse(receipt).RootElement.GetProperty("purchaseToken").GetString()!;
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("cat");

        Assert.Equal(MessageType.PURCHASE_REPLY, await ValidateAsync(client, receipt, signature, "coins_medium", token));
        Assert.Equal(MessageType.PURCHASE_REPLY, await ValidateAsync(client, receipt, signature, "coins_medium", token));
        // The medium pack is worth 30,000, so two validations that both credited would give 61,000
        // instead of 31,000.
        Assert.Equal(31_000UL, await client.BalanceAsync());
        Assert.Equal(1, _server.Store.Credits.Count);
    }

    [Fact]
    public async Task Only_login_tokens_the_server_issued_for_the_player_are_trusted()
    {
        await using var client = await GameClient.ConnectAsync(_server.Urls.WebSocket);
        await client.LoginAsync("dan");
        string issued = _server.Store.Logins.Issue("FaceBook", "dan", DateTimeOffset.UtcNow);
        // A genuine token from the same server, but for eve, so it must be refused on dan's
        // connection.
        string foreign = _server.Store.Logins.Issue("FaceBook", "eve", DateTimeOffset.UtcNow);

        // The four tokens go over one connection, so a refusal must leave it usable. The third is
        // the valid token with one character added.
        foreach (var (token, expected) in new[] { (issued, MessageType.SOCIAL_REPLY), (foreign, MessageType.ERROR), (issued + "x", MessageType.ERROR), ("forged.sig", MessageType.ERROR) })
        {
            client.Request(MessageType.SOCIAL_LOGIN).String(token);
            await client.SendAsync();
            Assert.Equal(expected, await client.ReceiveAsync());
            if (expected == MessageType.ERROR)
                Assert.Equal(ErrorCode.TOKEN_REFUSED, client.ReadError().Code);
            else
                Assert.Equal(("FaceBook", "dan"), (client.Reply.ReadString("provider"), client.Reply.ReadString("account")));
        }
    }
}
