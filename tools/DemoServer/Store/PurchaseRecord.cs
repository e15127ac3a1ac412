using System.Text.Json;
using System.Text.Json.Serialization;

namespace DemoServer.Store;

/// <summary>
/// What the store says was bought: the receipt is this record as JSON, and the store signs that text.
/// <c>accountId</c> is the player the purchase was made for.
/// </summary>
public sealed record PurchaseRecord(
    [property: JsonPropertyName("orderId")] string OrderId,
    [property: JsonPropertyName("productId")] string ProductId,
    [property: JsonPropertyName("purchaseToken")] string PurchaseToken,
    [property: JsonPropertyName("purchaseTime")] long PurchaseTime,
    [property: JsonPropertyName("accountId")] string AccountId)
{
    public string ToReceipt() => JsonSerializer.Serialize(this);

    /// <summary>The record of a receipt text, or null when it is not one (not JSON, or a field missing or empty).</summary>
    public static PurchaseRecord? FromReceipt(string receipt)
    {
        try
        {
            var record = JsonSerializer.Deserialize<PurchaseRecord>(receipt);
            return record is { OrderId.Length: > 0, ProductId.Length: > 0, PurchaseToken.Length: > 0, AccountId.Length: > 0 } ? record : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
