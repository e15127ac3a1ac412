/*
 * Translates HTTP requests into calls on one shared StoreServices and writes the results back as
 * JSON. Map registers the routes; short reads are answered inline, while form posts go to their
 * own async handlers. A purchase moves through three requests: buying adds a pending record,
 * listing returns it signed as often as asked, and finishing removes it. The class keeps no state
 * of its own between requests, so what lasts lives in the store's objects.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;

namespace DemoServer.Store;

/// <summary>
/// The demo store over HTTP, for the desktop stand-ins of the store and SDK plug-ins:
/// GET /store/products; POST /store/purchase (account, productId) makes a signed purchase record;
/// GET /store/pending?account= lists the player's unfinished purchases, signed; POST /store/consume and
/// /store/acknowledge (account, token) finish one; POST /auth/token (provider, account) issues a login token;
/// GET /push?account= collects the player's push messages. Logs product and order ids only, never a receipt,
/// signature or token.
/// </summary>
public sealed class StoreEndpoint(StoreServices store, Action<string> log)
{
    public void Map(WebApplication app)
    {
        app.MapGet("/store/products", context => Send(context, StatusCodes.Status200OK, StoreCatalog.Products.Select(p =>
            new { productId = p.ProductId, type = p.Type, priceMicros = p.PriceMicros, currency = p.Currency, coins = p.Coins })));
        app.MapPost("/store/purchase", PurchaseAsync);
        app.MapGet("/store/pending", context => Account(context.Request.Query["account"]) is { } account
            ? Send(context, StatusCodes.Status200OK, store.Book.Pending(account).Select(Signed))
            : Refuse(context, "give the account"));
        app.MapPost("/store/consume", context => FinishAsync(context, "consume"));
        app.MapPost("/store/acknowledge", context => FinishAsync(context, "acknowledge"));
        app.MapPost("/auth/token", TokenAsync);
        // Collecting empties the player's queue before the reply is written, so repeating this GET
        // returns only messages sent since.
        app.MapGet("/push", context => Account(context.Request.Query["account"]) is { } account
            ? Send(context, StatusCodes.Status200OK, store.Push.Collect(account).Select(m => new { title = m.Title, body = m.Body, data = m.Data }))
            : Refuse(context, "give the account"));
    }

    private async Task PurchaseAsync(HttpContext context)
    {
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        var account = Account(form["account"]);
        var product = StoreCatalog.Find(form["productId"]);
        if (account is null || product is null)
        {
            await Refuse(context, account is null ? "give the account" : $"unknown product '{form["productId"]}'");
            return;
        }
        // The record is pending before the reply goes out, so a client that loses the reply can
        // still find the purchase through /store/pending.
        var record = store.Book.Buy(account, product, DateTimeOffset.UtcNow);
        log($"store: order {record.OrderId} of {record.ProductId}");
        await Send(context, StatusCodes.Status200OK, Signed(record));
    }

    /// <summary>
    /// Both finishing routes remove the pending record in the same way; the what argument only
    /// changes the log line.
    /// </summary>
    private async Task FinishAsync(HttpContext context, string what)
    {
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        // The checks short-circuit, so a missing account, an empty token and an unknown token all
        // end as 404 without a body.
        bool done = Account(form["account"]) is { } account && form["token"].ToString() is { Length: > 0 } token
            && store.Book.Finish(account, token);
        log($"store: {what} {(done ? "done" : "refused, no such pending purchase")}");
        context.Response.StatusCode = done ? StatusCodes.Status200OK : StatusCodes.Status404NotFound;
    }

    private async Task TokenAsync(HttpContext context)
    {
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        string provider = form["provider"].ToString();
        if (Account(form["account"]) is not { } account || provider.Length is 0 or > 32)
        {
            await Refuse(context, "give the provider and the account");
            return;
        }
        log($"auth: token issued for {provider}");
        await Send(context, StatusCodes.Status200OK, new { token = store.Logins.Issue(provider, account, DateTimeOffset.UtcNow) });
    }

    /// <summary>
    /// The signature covers the exact receipt string, so a client must hand that string back
    /// unchanged, not parsed and rebuilt.
    /// </summary>
    private object Signed(PurchaseRecord record)
    {
        string receipt = record.ToReceipt();
        return new { receipt, signature = store.Signer.Sign(receipt) };
    }

    /// <summary>
    /// A missing value converts to an empty string and gives null, as does one over the length
    /// limit. Repeated values are joined by a comma: a and b become "a,b".
    /// </summary>
    private static string? Account(StringValues value) =>
        value.ToString() is { Length: > 0 and <= Protocol.GameSession.MAX_PLAYER_ID_LENGTH } account ? account : null;

    /// <summary>
    /// Lazy sequences such as the signed pending list are evaluated here, during serialization.
    /// Property names go out as spelled in the anonymous types, so renaming one changes the JSON
    /// clients read.
    /// </summary>
    private static Task Send(HttpContext context, int status, object body)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(JsonSerializer.Serialize(body), context.RequestAborted);
    }

    private static Task Refuse(HttpContext context, string why)
    {
        context.Response.StatusCode = StatusCodes.Status400BadRequest;
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync(why + "\n", context.RequestAborted);
    }
}
