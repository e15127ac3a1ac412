namespace DemoServer.Store;

/// <summary>
/// The game server's record of purchase tokens already credited, so each is credited once, kept in a JSON file
/// when one is given. Thread-safe.
/// </summary>
public sealed class PurchaseCredits
{
    private readonly Lock _lock = new();
    private readonly string? _file;
    private readonly HashSet<string> _tokens;

    public PurchaseCredits(string? file)
    {
        _file = file;
        _tokens = JsonFile.Read<HashSet<string>>(file) ?? new HashSet<string>(StringComparer.Ordinal);
    }

    public int Count
    {
        get
        {
            lock (_lock)
                return _tokens.Count;
        }
    }

    public bool Contains(string token)
    {
        lock (_lock)
            return _tokens.Contains(token);
    }

    /// <summary>
    /// Runs <paramref name="credit"/> and records the token if it was not credited before; false (and nothing run)
    /// when it was.
    /// </summary>
    public bool TryCredit(string token, Action credit)
    {
        lock (_lock)
        {
            if (_tokens.Contains(token))
                return false;
            _tokens.Add(token);
            JsonFile.Write(_file, _tokens);
            credit();
            return true;
        }
    }
}
