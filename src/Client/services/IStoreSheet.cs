namespace Ext;

/// <summary>The store's confirmation sheet: true when the player confirms the purchase. Called from a worker thread.</summary>
public interface IStoreSheet
{
    Task<bool> ConfirmAsync(string productId, string price, CancellationToken cancel);
}
