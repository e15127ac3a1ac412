using System.Globalization;
using Vireo.Table;

namespace Client.Tests.tables;

/// <summary>The typed table format: lines, keys, meta defaults, conversions and problem reports.</summary>
[Collection(ClientCollection.Name)]
public sealed class TableFileTests : IDisposable
{
    /// <summary>
    /// The initial values differ from what the cells should give, so a field that was not filled
    /// shows up as -1 or true.
    /// </summary>
    private sealed class AutoRow : TableRow
    {
        public int Count = -1;
        public string Name = "";
        public bool On = true;

        public override bool IsAutoParse => true;
    }

    /// <summary>
    /// Each field causes one report: Absent has no column in the test's text, and When has a column
    /// but a type for which there is no reader.
    /// </summary>
    private sealed class MissingColumnRow : TableRow
    {
        public int Absent = -1;
        public DateTime When = DateTime.UnixEpoch;

        public override bool IsAutoParse => true;
    }

    public void Dispose() => TableFileStaticConfig.GlobalExceptionEvent = null;

    /// <summary>
    /// Each text names exactly two columns, which the column count in Lines_and_rows relies on.
    /// </summary>
    public static TheoryData<string, string, int, string> Lines() => new()
    {
        // text, what, row count, keys joined by "|"
        { "Id\tV\nstring\tint\na\t1\nb\t2\n", "a final line end makes no extra row", 2, "a|b" },
        { "Id\tV\r\nstring\tint\r\na\t1\r\nb\t2", "CR LF, no final line end", 2, "a|b" },
        { "Id\tV\rstring\tint\ra\t1\rb\t2\r", "CR alone", 2, "a|b" },
        { "\uFEFFId\tV\nstring\tint\na\t1\n", "a byte order mark is not part of the first name", 1, "a" },
        { "Id\tV\nstring\tint\na\t1\n\nb\t2\n", "a blank line is a row keyed by the empty text", 3, "a||b" },
        { "Id\tV\nstring\tint\n", "a header and meta line only", 0, "" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_and_rows(string text, string what, int rows, string keys)
    {
        var table = TableFile<TableRow>.LoadFromString(text);

        Assert.True(rows == table.GetRowCount(), what);
        Assert.Equal(keys, string.Join("|", table.Select(r => r.PrimaryKey)));
        Assert.True(table.HasColumn("Id"), what);
        Assert.Equal(2, table.GetColumnCount());
    }

    /// <summary>
    /// A lone byte order mark leaves no head line, and a single line leaves no meta line. In the
    /// third text two blank lines follow the meta line: the first takes the empty key and the
    /// second repeats it.
    /// </summary>
    public static TheoryData<string, TableFileExceptionType, string> Problems() => new()
    {
        { "\uFEFF", TableFileExceptionType.HeadLineNull, "" },
        { "Id\tV", TableFileExceptionType.MetaLineNull, "" },
        { "Id\tV\nstring\tint\n\n\n", TableFileExceptionType.DuplicatedKey, "" },
        { "Id\tV\nstring\tint\nk\t1\nk\t2\n", TableFileExceptionType.DuplicatedKey, "k" },
    };

    [Theory]
    [MemberData(nameof(Problems))]
    public void Without_handlers_a_problem_raises_its_name_and_arguments(string text, TableFileExceptionType type, string args)
    {
        var error = Assert.Throws<TableFileException>(() => TableFile<TableRow>.LoadFromString(text));

        Assert.Equal(type, error.Type);
        // The arguments follow the type's name and a dash, so a problem without arguments ends
        // right after "- ".
        Assert.Equal($"{type} - {args}", error.Message);
    }

    [Fact]
    public void With_a_handler_a_duplicated_key_keeps_both_rows_and_the_index_keeps_the_first()
    {
        var reports = new List<string>();
        var table = new TableFile<TableRow>(new TableFileConfig
        {
            Content = "Id\tV\nstring\tint\nk\tfirst\nk\tsecond\nz\tlast\n",
            OnExceptionEvent = (type, args) => reports.Add($"{type}:{string.Join("|", args)}"),
        });

        // The handler turns the exception into a report, so loading goes on past the second k and
        // still reads z.
        Assert.Equal(["DuplicatedKey:k"], reports);
        Assert.Equal(["first", "second", "last"], table.Select(r => r["V"]));
        // Rows are numbered from 1 and the duplicate keeps its own number. It can be reached by
        // number, while its key leads to the first row.
        Assert.Equal(2, table.GetRow(2)!.RowNumber);
        Assert.Equal("first", table.GetByPrimaryKey("k")!["V"]);
    }

    [Fact]
    public void The_global_handler_hears_first_then_the_table_s_own()
    {
        var order = new List<string>();
        TableFileStaticConfig.GlobalExceptionEvent = (type, _) => order.Add("global " + type);
        var table = new TableFile<TableRow>(new TableFileConfig
        {
            Content = "Id\nstring\na\n",
            OnExceptionEvent = (type, _) => order.Add("own " + type),
        });

        // There is only one row, so 7 is reported as missing. Because handlers are set, the call
        // gives null instead of raising.
        Assert.Null(table.GetRow(7));
        Assert.Null(table.FindByPrimaryKey("nope", throwError: true));
        // Without throwError a missing key is not reported at all. That leaves two problems heard
        // by two handlers, hence four entries and not six.
        Assert.Null(table.FindByPrimaryKey("quiet"));

        Assert.Equal(["global NotFoundRow", "own NotFoundRow", "global NotFoundPrimaryKey", "own NotFoundPrimaryKey"], order);
    }

    [Fact]
    public void Automatic_parsing_uses_the_meta_default_and_the_invariant_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes the decimal separator as a comma, so "1.5" would be misread if the parser
        // used the current culture. The finally block restores the culture so that it does not
        // leak into other tests.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            // The meta cell "int,5" sets a default of 5, which row a takes because its Count cell
            // is empty. For On, "TRUE" gives true, while "0" and the empty cell give false.
            var table = TableFile<AutoRow>.LoadFromString("Name\tCount\tOn\nstring\tint,5\tbool\na\t\tTRUE\nb\t7\t0\nc\t-3\t\n");

            Assert.Equal([5, 7, -3], table.Select(r => r.Count));
            Assert.Equal([true, false, false], table.Select(r => r.On));
            // Without a default in the meta cell an empty int cell becomes 0, not the -1 the field
            // started with.
            var plain = TableFile<AutoRow>.LoadFromString("Name\tCount\tOn\nstring\tint\tbool\na\t\t1\n");
            Assert.Equal(0, plain.GetRow(1)!.Count);
            Assert.Equal(1.5f, new TableRowParser().Get_float("1.5", ""));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Automatic_parsing_reports_fields_without_a_column_or_a_conversion_and_goes_on()
    {
        var reports = new List<string>();
        var table = new TableFile<MissingColumnRow>(new TableFileConfig
        {
            Content = "Id\tWhen\nstring\tstring\na\t2020\n",
            OnExceptionEvent = (type, args) => reports.Add($"{type}:{string.Join("|", args)}"),
        });

        // The reader is chosen by the field's type and not by the meta cell: the column says
        // string, but the DateTime field asks for Get_DateTime. Both reports leave the row in the
        // table.
        Assert.Equal(["NotFoundHeader:MissingColumnRow|Absent", "NotFoundGetMethod:Get_DateTime"], reports);
        Assert.Equal(1, table.GetRowCount());
    }

    /// <summary>
    /// An empty piece is kept in an array but skipped in a dictionary, and a repeated key takes the
    /// last value, so "a:1,a:3" gives a=3. The uint case uses 4000000000 because it is too large
    /// for an int.
    /// </summary>
    public static TheoryData<string, string, string, string> Conversions() => new()
    {
        // operation, cell, default, expected text of the result
        { "bool", "1", "", "True" },
        { "bool", "TRUE", "", "True" },
        { "bool", "", "", "False" },
        { "bool", "False", "", "False" },
        { "int", "", "12", "12" },
        { "uint", "4000000000", "", "4000000000" },
        { "double", "2.25", "", "2.25" },
        { "string", "", "fallback", "fallback" },
        { "array", "a,,b", "", "a||b" },
        { "dictionary", "a:1,,b:2", "", "a=1|b=2" },
        { "dictionary", "a:1,a:3", "", "a=3" },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Cell_conversions(string operation, string cell, string defaultText, string expected)
    {
        var parser = new TableRowParser();
        // Numbers are turned into text with the invariant culture, so the expected texts hold on
        // any machine. The last arm serves "dictionary", but a misspelt operation would end up
        // there too.
        var result = operation switch
        {
            "bool" => parser.Get_bool(cell, defaultText).ToString(),
            "int" => parser.Get_int(cell, defaultText).ToString(CultureInfo.InvariantCulture),
            "uint" => parser.Get_uint(cell, defaultText).ToString(CultureInfo.InvariantCulture),
            "double" => parser.Get_double(cell, defaultText).ToString(CultureInfo.InvariantCulture),
            "string" => parser.Get_String(cell, defaultText),
            "array" => string.Join("|", parser.Get_string_array(cell, defaultText)),
            _ => string.Join("|", parser.Get_Dictionary_string_int(cell, defaultText).Select(p => $"{p.Key}={p.Value}")),
        };

        Assert.Equal(expected, result);
    }

    [Fact]
    public void A_dictionary_piece_without_a_colon_names_the_table_row_and_column()
    {
        var table = TableFile<TableRow>.LoadFromString("Id\tBonus\nstring\tDictionary<string,int>\nk\ta:1,b\n", "Setting/Bonus.bytes");
        var row = table.GetRow(1)!;

        // The piece "a:1" is valid and "b" has no colon. Going through ReadCell lets the error
        // name the table, row and column, which the converter cannot know from the cell's text.
        // Columns count from 0 here and rows from 1.
        var error = Assert.Throws<TableCellException>(() => row.ReadCell(1, row.Get_Dictionary_string_int));

        Assert.Equal("Setting/Bonus.bytes: row 1, column 'Bonus': the dictionary piece 'b' is not a key, ':' and a value", error.Message);
    }

    [Fact]
    public void More_meta_cells_than_names_is_an_error_that_names_the_table_and_column()
    {
        // Three meta cells against two names stop the load with a FormatException, not with one of
        // the TableFileException types.
        var error = Assert.Throws<FormatException>(() => TableFile<TableRow>.LoadFromString("Id\tV\nstring\tint\tbool\n", "Setting/Odd.bytes"));

        Assert.Contains("Setting/Odd.bytes: line 2 has 3 meta cells but line 1 names 2 columns", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Row_indexers_check_the_index_and_the_name()
    {
        var row = TableFile<TableRow>.LoadFromString("Id\tV\nstring\tint\na\t1\n").GetRow(1)!;
        // Writing by name changes the same cell that index 1 reads, so the 1 from the text becomes
        // 9.
        row["V"] = "9";

        Assert.Equal("9", row[1]);
        // Two columns allow the indexes 0 and 1, so 2 is the first one outside. The framework puts
        // the actual value on a new line, and ReplaceLineEndings makes that text the same on each
        // platform.
        Assert.Equal("Overflow index `2` (Parameter 'index')\nActual value was 2.", Assert.Throws<ArgumentOutOfRangeException>(() => row[2]).Message.ReplaceLineEndings("\n"));
        Assert.Equal("not found header: W", Assert.Throws<KeyNotFoundException>(() => row["W"]).Message);
    }

    [Fact]
    public void A_repeated_column_name_keeps_the_later_column_and_a_file_reads_while_others_write()
    {
        var path = Path.Combine(Path.GetTempPath(), $"table-{Guid.NewGuid():N}.bytes");
        File.WriteAllText(path, "Id\tV\tV\nstring\tint\tint\na\t1\t2\n");
        try
        {
            // Opened before the load and kept open with write access, so LoadFromFile succeeds
            // only if its own share mode accepts a writer.
            using var writer = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            using var table = TableFile<TableRow>.LoadFromFile(path);

            // Both V columns are stored, hence the count of 3, but the name leads to the later
            // one, whose cell is 2.
            Assert.Equal("2", table.GetRow(1)!["V"]);
            Assert.Equal(3, table.GetColumnCount());
            // Close empties the table at once. The using declaration still disposes it afterwards,
            // so Dispose has to cope with a closed table.
            table.Close();
            Assert.Equal(0, table.GetRowCount());
        }
        finally
        {
            // Both using declarations belong to the try block, so the file is no longer held open
            // when it is deleted.
            File.Delete(path);
        }
    }
}
