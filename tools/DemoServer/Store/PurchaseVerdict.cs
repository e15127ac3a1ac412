namespace DemoServer.Store;

/// <summary>The answer to a valid purchase: coins credited now (0 when credited before) and the balance after.</summary>
public sealed record PurchaseVerdict(string ProductId, string Token, ulong Coins, ulong Balance, bool AlreadyCredited)
{
    public const string CREDITED = "credited";
    public const string ALREADY_CREDITED = "already credited";

    public string Status => AlreadyCredited ? ALREADY_CREDITED : CREDITED;
}
