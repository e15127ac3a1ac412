/*
 * Turns each store, push or login operation into one HTTP request and maps the JSON answer to
 * records, tuples or plain values. Reads go out as GET with the account in the query, while
 * changes and logins are form posts, mostly through PostAsync. The only fields are the HTTP client
 * and the server address, and neither is reassigned after construction.
 */
using System.Net.Http.Json;
using System.Text.Json;

namespace Ext;

/// <summary>
/// The desktop stand-ins' way to the demo server's store, push and login-token endpoints over HTTP. Used on
/// worker threads; thread-safe. Failures raise <see cref="HttpRequestException"/> naming the endpoint, never
/// the receipts or tokens passed.
/// </summary>
public sealed class StoreServerClient(Uri server, HttpClient? http = null)
{
    /// <summary>
    /// The ten-second limit holds for the default client only; a client passed in keeps its own. A
    /// timeout surfaces as TaskCanceledException, which SocialLogin also catches.
    /// </summary>
    private readonly HttpClient _http = http ?? new HttpClient { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>A product as the store lists it.</summary>
    public sealed record Product(string ProductId, string Type, long PriceMicros, string Currency);

    /// <summary>A purchase record: the receipt text and the store's signature over it.</summary>
    public sealed record Purchase(string Receipt, string Signature)
    {
        public string ProductId => Field("productId");

        public string PurchaseToken => Field("purchaseToken");

        /// <summary>
        /// Parses the receipt again on every read, so the record holds nothing but the signed text
        /// and its signature. A JSON null gives "", while a missing field throws.
        /// </summary>
        private string Field(string name)
        {
            using var document = JsonDocument.Parse(Receipt);
            return document.RootElement.GetProperty(name).GetString() ?? "";
        }
    }

    /// <summary>
    /// Endpoint paths are resolved relative to this address, so a base path needs its closing
    /// slash: /demo/ gives /demo/store/products, but /demo gives /store/products.
    /// </summary>
    public Uri Server { get; } = server;

    public async Task<IReadOnlyList<Product>> ProductsAsync(CancellationToken cancel = default)
    {
        var json = await _http.GetFromJsonAsync<JsonElement>(new Uri(Server, "store/products"), cancel).ConfigureAwait(false);
        return [.. json.EnumerateArray().Select(p => new Product(p.GetProperty("productId").GetString()!, p.GetProperty("type").GetString()!,
            p.GetProperty("priceMicros").GetInt64(), p.GetProperty("currency").GetString()!))];
    }

    public async Task<Purchase> PurchaseAsync(string account, string productId, CancellationToken cancel = default) =>
        ReadPurchase(await PostAsync("store/purchase", cancel, ("account", account), ("productId", productId)).ConfigureAwait(false));

    public async Task<IReadOnlyList<Purchase>> PendingAsync(string account, CancellationToken cancel = default)
    {
        // Escaping keeps the account a single query value: "a&b" is sent as "a%26b" and can't
        // start another parameter.
        var json = await _http.GetFromJsonAsync<JsonElement>(new Uri(Server, "store/pending?account=" + Uri.EscapeDataString(account)), cancel)
            .ConfigureAwait(false);
        return [.. json.EnumerateArray().Select(ReadPurchase)];
    }

    /// <summary>Finishes a pending purchase ("consume" or "acknowledge"); false when the store had none under the token.</summary>
    public async Task<bool> FinishAsync(string what, string account, string token, CancellationToken cancel = default)
    {
        // Posts directly instead of through PostAsync, which would throw on the 404 that has to
        // become false here.
        using var answer = await _http.PostAsync(new Uri(Server, "store/" + what),
            Form(("account", account), ("token", token)), cancel).ConfigureAwait(false);
        if (answer.StatusCode == System.Net.HttpStatusCode.NotFound)
            return false;
        // Any other failure status still throws, so false means only that no such purchase was
        // found.
        answer.EnsureSuccessStatusCode();
        return true;
    }

    /// <summary>
    /// A null token becomes "", which SocialLogin reports to the script as "{}".
    /// </summary>
    public async Task<string> LoginTokenAsync(string provider, string account, CancellationToken cancel = default) =>
        (await PostAsync("auth/token", cancel, ("provider", provider), ("account", account)).ConfigureAwait(false))
            .GetProperty("token").GetString() ?? "";

    /// <summary>The player's waiting push messages: title, body and data entries.</summary>
    public async Task<IReadOnlyList<(string Title, string Body, Dictionary<string, string> Data)>> PushAsync(string account, CancellationToken cancel = default)
    {
        var json = await _http.GetFromJsonAsync<JsonElement>(new Uri(Server, "push?account=" + Uri.EscapeDataString(account)), cancel)
            .ConfigureAwait(false);
        // A null title, body or data value becomes "". Data keys are compared by case, so "Id" and
        // "id" are two entries, but an exact repeat makes ToDictionary throw.
        return [.. json.EnumerateArray().Select(m => (m.GetProperty("title").GetString() ?? "", m.GetProperty("body").GetString() ?? "",
            m.GetProperty("data").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? "", StringComparer.Ordinal)))];
    }

    private async Task<JsonElement> PostAsync(string path, CancellationToken cancel, params (string Key, string Value)[] fields)
    {
        using var answer = await _http.PostAsync(new Uri(Server, path), Form(fields), cancel).ConfigureAwait(false);
        // The message carries only the path and the status, for example 403, and leaves out the
        // posted fields, which may hold tokens.
        if (!answer.IsSuccessStatusCode)
            throw new HttpRequestException($"the demo server's {path} answered {(int)answer.StatusCode}", null, answer.StatusCode);
        // The element doesn't depend on the response, so callers can read it after the response is
        // disposed.
        return await answer.Content.ReadFromJsonAsync<JsonElement>(cancel).ConfigureAwait(false);
    }

    /// <summary>
    /// The content class encodes keys and values itself, so callers pass them raw; escaping them
    /// first would encode them twice.
    /// </summary>
    private static FormUrlEncodedContent Form(params (string Key, string Value)[] fields) =>
        new(fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)));

    private static Purchase ReadPurchase(JsonElement json) =>
        new(json.GetProperty("receipt").GetString() ?? "", json.GetProperty("signature").GetString() ?? "");
}
