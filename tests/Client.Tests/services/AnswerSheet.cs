using Ext;

namespace Client.Tests.services;

/// <summary>A store sheet the test answers: confirms or cancels every purchase, and counts them.</summary>
internal sealed class AnswerSheet(bool confirm = true) : IStoreSheet
{
    private int _asked;

    public bool Confirm { get; set; } = confirm;

    public int Asked => Volatile.Read(ref _asked);

    public Task<bool> ConfirmAsync(string productId, string price, CancellationToken cancel)
    {
        Interlocked.Increment(ref _asked);
        return Task.FromResult(Confirm);
    }
}
