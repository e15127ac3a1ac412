namespace Vireo.Table;

/// <summary>
/// Loading of a generated settings collection: every file in order, every row keyed by its primary key. The rows
/// are built and checked before anything changes, so a load that raises part-way leaves the collection as it was;
/// rows that vanished from the files stay, rows still present are refilled in place.
/// </summary>
public static class SettingsLoad
{
    /// <summary>The collection's next dictionary; <paramref name="current"/> is not changed when this raises.</summary>
    /// <exception cref="InvalidOperationException">A repeated key with <paramref name="throwOnDuplicateKey"/>.</exception>
    public static Dictionary<string, TRow> Build<TRow>(string className, string[] paths, string? text, bool throwOnDuplicateKey,
        Dictionary<string, TRow> current, Func<TableRow, string> parseKey, Func<TableRow, TRow> make, Action<TRow, TableRow> refill)
        where TRow : class
    {
        var next = new Dictionary<string, TRow>(current, StringComparer.Ordinal);
        var refills = new List<(TRow Row, TableRow Source)>();
        foreach (var path in paths)
        {
            var table = text is null ? SettingModule.Get(path, false) : TableFile<TableRow>.LoadFromString(text, path);
            foreach (var source in table)
            {
                var key = parseKey(source);
                if (!next.TryGetValue(key, out var existing))
                {
                    next[key] = make(source);
                    continue;
                }
                if (throwOnDuplicateKey)
                    throw new InvalidOperationException($"DuplicateKey, Class: {className}, File: {path}, Key: {key}");
                if (current.TryGetValue(key, out var old) && ReferenceEquals(old, existing))
                {
                    // A row in use is refilled only once the whole load has been read without a fault.
                    make(source);
                    refills.Add((existing, source));
                }
                else
                {
                    refill(existing, source);
                }
            }
        }
        foreach (var (row, source) in refills)
            refill(row, source);
        return next;
    }
}
