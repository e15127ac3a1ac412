using System.Collections.Concurrent;

namespace DemoServer.Game;

/// <summary>Every player's account, by player id, kept for the life of the server (so a reconnect finds its balance). Thread-safe.</summary>
public sealed class PlayerLedger
{
    private readonly ConcurrentDictionary<string, PlayerAccount> _accounts = new(StringComparer.Ordinal);
    private readonly ulong _startBalance;

    public PlayerLedger(ulong startBalance) => _startBalance = startBalance;

    /// <summary>The player's account, opened with the start balance on first use.</summary>
    public PlayerAccount Open(string playerId) => _accounts.GetOrAdd(playerId, id => new PlayerAccount(id, _startBalance));

    public PlayerAccount? Find(string playerId) => _accounts.GetValueOrDefault(playerId);
}
