using System.Collections;
using System.Reflection;
using System.Text;

namespace Vireo.Table;

/// <summary>
/// A typed tab-separated table: line 1 names the columns, line 2 holds a meta cell per column (type word,
/// optionally "," and a default), every further line is a row of <typeparamref name="T"/> (row number 1 is line 3).
/// No quoting, escaping or trimming; lines end with LF, CR LF or CR. Rows are indexed by their primary key.
/// Problems go to <see cref="TableFileStaticConfig.GlobalExceptionEvent"/> and the config's handler, and raise a
/// <see cref="TableFileException"/> when neither is set. Main thread only.
/// </summary>
public sealed class TableFile<T> : IDisposable, IEnumerable<T>
    where T : TableRow, new()
{
    private Dictionary<object, T> _primaryKey2Row = [];

    public TableFile(TableFileConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Config = config;
        if (!string.IsNullOrEmpty(config.Content))
            ParseString(config.Content);
    }

    public TableFile(string content)
        : this(new TableFileConfig { Content = content })
    {
    }

    public TableFile()
        : this(new TableFileConfig())
    {
    }

    public TableFileConfig Config { get; }

    public int ColumnCount { get; private set; }

    public Dictionary<string, HeaderInfo> Headers { get; } = new(StringComparer.Ordinal);

    public Dictionary<int, string[]> TabInfo { get; private set; } = [];

    /// <summary>Rows by number, in file order.</summary>
    public Dictionary<int, T> Rows { get; private set; } = [];

    public Dictionary<object, T> PrimaryKey2Row => _primaryKey2Row;

    public IEnumerable<string> HeaderNames => Headers.Keys;

    /// <summary>Parses <paramref name="content"/>; <paramref name="name"/> names the table in error texts.</summary>
    public static TableFile<T> LoadFromString(string content, string? name = null) =>
        new(new TableFileConfig { Content = content, Name = name ?? "(text)" });

    /// <summary>Reads and parses a file (UTF-8 unless <paramref name="encoding"/> is given), opened so that others may read and write it.</summary>
    public static TableFile<T> LoadFromFile(string path, Encoding? encoding = null)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream, encoding ?? Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return new TableFile<T>(new TableFileConfig { Content = reader.ReadToEnd(), Name = path });
    }

    public int GetHeight() => Rows.Count;

    public int GetRowCount() => Rows.Count;

    public int GetColumnCount() => ColumnCount;

    public int GetWidth() => ColumnCount;

    public bool HasColumn(string name) => Headers.ContainsKey(name);

    /// <summary>The row of that number; a missing number is reported as <see cref="TableFileExceptionType.NotFoundRow"/> and gives null.</summary>
    public T? GetRow(int row)
    {
        if (Rows.TryGetValue(row, out var found))
            return found;
        OnException(TableFileExceptionType.NotFoundRow, row.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }

    public bool HasPrimaryKey(object primaryKey) => _primaryKey2Row.ContainsKey(primaryKey);

    public T? FindByPrimaryKey(object primaryKey, bool throwError = false)
    {
        if (_primaryKey2Row.TryGetValue(primaryKey, out var row))
            return row;
        if (throwError)
            OnException(TableFileExceptionType.NotFoundPrimaryKey, primaryKey.ToString() ?? "");
        return null;
    }

    public T? GetByPrimaryKey(object primaryKey) => FindByPrimaryKey(primaryKey, true);

    public IEnumerable<T> GetAll() => Rows.Values;

    public IEnumerator<T> GetEnumerator() => Rows.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        Headers.Clear();
        TabInfo.Clear();
        Rows.Clear();
        _primaryKey2Row.Clear();
    }

    public void Close() => Dispose();

    private void ParseString(string content)
    {
        var text = content.AsSpan();
        if (text.Length > 0 && text[0] == '\uFEFF')
            text = text[1..];
        var position = 0;
        if (!NextLine(text, ref position, out var headLine))
        {
            OnException(TableFileExceptionType.HeadLineNull);
            return;
        }
        if (!NextLine(text, ref position, out var metaLine))
        {
            OnException(TableFileExceptionType.MetaLineNull);
            return;
        }
        ReadHeaders(headLine, metaLine);
        // Sized once from the line ends, so a large table is not rehashed as it grows.
        var expectedRows = text[position..].Count('\n') + 1;
        TabInfo = new Dictionary<int, string[]>(expectedRows);
        Rows = new Dictionary<int, T>(expectedRows);
        _primaryKey2Row = new Dictionary<object, T>(expectedRows);

        var autoFields = AutoParse.Fields;
        var rowNumber = 1;
        while (NextLine(text, ref position, out var line))
        {
            var cells = SplitCells(line);
            TabInfo[rowNumber] = cells;
            var row = new T { RowNumber = rowNumber, HeaderInfos = Headers, Values = cells, TableName = Config.Name };
            if (row.IsAutoParse)
                autoFields.Fill(this, row);
            else
                row.Parse(cells);

            if (row.PrimaryKey is { } key && !_primaryKey2Row.TryAdd(key, row))
                OnException(TableFileExceptionType.DuplicatedKey, _primaryKey2Row[key].PrimaryKey?.ToString() ?? "");
            // A duplicated row keeps its own data under its number; the key index keeps the first.
            Rows[rowNumber] = row;
            rowNumber++;
        }
    }

    private void ReadHeaders(ReadOnlySpan<char> headLine, ReadOnlySpan<char> metaLine)
    {
        var names = SplitCells(headLine);
        var metas = SplitCells(metaLine);
        if (metas.Length > names.Length)
            throw new FormatException(
                $"{Config.Name}: line 2 has {metas.Length} meta cells but line 1 names {names.Length} columns; the meta cell '{metas[names.Length]}' of column {names.Length} has no name");
        for (var i = 0; i < names.Length; i++)
            Headers[names[i]] = new HeaderInfo { ColumnIndex = i, HeaderName = names[i], HeaderMeta = i < metas.Length ? metas[i] : null };
        ColumnCount = names.Length;
    }

    private string[] SplitCells(ReadOnlySpan<char> line) => TabText.SplitCells(line, Config.Separators);

    private static bool NextLine(ReadOnlySpan<char> text, ref int position, out ReadOnlySpan<char> line) =>
        TabText.NextLine(text, ref position, '\r', '\n', out line);

    internal void OnException(TableFileExceptionType type, params string[] args)
    {
        var global = TableFileStaticConfig.GlobalExceptionEvent;
        var own = Config.OnExceptionEvent;
        if (global is null && own is null)
            throw new TableFileException(type, args);
        global?.Invoke(type, args);
        own?.Invoke(type, args);
    }

    /// <summary>The fields of <typeparamref name="T"/> that automatic parsing fills, with their conversions; found once per class.</summary>
    private sealed class AutoParse
    {
        private static AutoParse? s_fields;

        private readonly (FieldInfo Field, MethodInfo? Convert, string MethodName)[] _fields;

        private AutoParse()
        {
            _fields = [.. typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(f => !f.IsInitOnly)
                .Select(f =>
                {
                    var name = "Get_" + f.FieldType.Name;
                    var method = typeof(T).GetMethod(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static, [typeof(string), typeof(string)]);
                    return (f, method is not null && f.FieldType.IsAssignableFrom(method.ReturnType) ? method : null, name);
                })];
        }

        public static AutoParse Fields => s_fields ??= new AutoParse();

        public void Fill(TableFile<T> table, T row)
        {
            foreach (var (field, convert, methodName) in _fields)
            {
                if (!table.Headers.TryGetValue(field.Name, out var header))
                {
                    table.OnException(TableFileExceptionType.NotFoundHeader, typeof(T).Name, field.Name);
                    continue;
                }
                if (convert is null)
                {
                    table.OnException(TableFileExceptionType.NotFoundGetMethod, methodName);
                    continue;
                }
                var cell = header.ColumnIndex < row.Values.Length ? row.Values[header.ColumnIndex] : "";
                object? value;
                try
                {
                    value = convert.Invoke(convert.IsStatic ? null : row, [cell, header.DefaultText]);
                }
                catch (TargetInvocationException e) when (e.InnerException is FormatException inner)
                {
                    throw new TableCellException(table.Config.Name, row.RowNumber, header.HeaderName, inner.Message, inner);
                }
                field.SetValue(row, value);
            }
        }
    }
}
