namespace Platform.Raylib.Tests;

/// <summary>Keeps what the window backend logged, so tests can look for an error.</summary>
public sealed class LogRecorder
{
    private readonly List<(WindowLogLevel Level, string Message)> _lines = [];

    public IReadOnlyList<(WindowLogLevel Level, string Message)> Lines => _lines;

    public void Write(WindowLogLevel level, string message) => _lines.Add((level, message));

    public void Clear() => _lines.Clear();

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == WindowLogLevel.Error).Select(l => l.Message);
}
