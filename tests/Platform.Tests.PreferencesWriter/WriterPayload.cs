namespace Platform.Tests.PreferencesWriter;

/// <summary>The values the writer stores; shared with the test that checks them after the kill.</summary>
public static class WriterPayload
{
    public const string CounterKey = "counter";
    public const int BlobCount = 8;

    public static string BlobKey(int i) => $"blob{i % BlobCount}";

    /// <summary>"{i}:" then a run of one letter whose length depends on i, then ":{i}"; many pages long.</summary>
    public static string Make(int i) => $"{i}:{new string((char)('a' + i % 26), Length(i))}:{i}";

    /// <summary>True when the text is one whole value written by <see cref="Make"/>.</summary>
    public static bool IsWhole(string text)
    {
        var first = text.IndexOf(':', StringComparison.Ordinal);
        var last = text.LastIndexOf(':');
        if (first <= 0 || last <= first || !int.TryParse(text[..first], out var i) || text[(last + 1)..] != i.ToString())
            return false;
        var body = text.AsSpan(first + 1, last - first - 1);
        return body.Length == Length(i) && !body.ContainsAnyExcept((char)('a' + i % 26));
    }

    private static int Length(int i) => 200_000 + i % 4_096;
}
