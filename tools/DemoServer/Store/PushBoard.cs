using System.Collections.Concurrent;

namespace DemoServer.Store;

/// <summary>
/// Push messages waiting for each player's messaging stand-in, which collects them. A player's first collection
/// of the server's run finds the daily bonus notice. Thread-safe.
/// </summary>
public sealed class PushBoard
{
    public const string DAILY_BONUS = "Daily bonus is ready!";

    private readonly ConcurrentDictionary<string, ConcurrentQueue<PushMessage>> _queues = new(StringComparer.Ordinal);

    public void Send(string accountId, PushMessage message) => Queue(accountId).Enqueue(message);

    /// <summary>Every message waiting for the player, oldest first; they are gone from the board afterwards.</summary>
    public IReadOnlyList<PushMessage> Collect(string accountId)
    {
        var taken = new List<PushMessage>();
        var queue = Queue(accountId);
        while (queue.TryDequeue(out var message))
            taken.Add(message);
        return taken;
    }

    private ConcurrentQueue<PushMessage> Queue(string accountId) => _queues.GetOrAdd(accountId, _ =>
        new ConcurrentQueue<PushMessage>([new PushMessage("Vireo", DAILY_BONUS, new Dictionary<string, string> { ["kind"] = "daily_bonus" })]));
}
