/*
 * Tests the rapidjson module from the script's side: encoding, decoding, error reports, and files
 * kept in a data folder. The constructor registers the module with a resolver for a temporary
 * folder and then stores it in the Lua global json, which the test expressions use. xUnit creates
 * a new instance for each test case, so neither the folder nor the VM is shared, and Dispose
 * removes both.
 */
using System.Text;
using Platform.Lua.Json;

namespace Platform.Lua.Tests;

public sealed class RapidJsonTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vireo-json-").FullName;
    private readonly TestLua _lua = new();

    public RapidJsonTests()
    {
        // Registration has to come first, or the require below would not find the module.
        RapidJsonModule.Register(_lua.Env, RapidJsonModule.DataFolderResolver(_folder));
        _lua.Run("json = require('rapidjson')");
    }

    public void Dispose()
    {
        _lua.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private object? Eval(string expression) => _lua.Eval(expression);

    /// <summary>
    /// A table with a gap is written as an object with string keys, as {1, 2, nil, 4} shows. An
    /// empty table becomes {} unless an option or an array mark says otherwise, and decoded tables
    /// keep their mark, so '[]' comes back as '[]'.
    /// </summary>
    [Theory]
    [InlineData("json.encode({b = 1, a = {1, 2, 3}, c = 'x'}, {sort_keys = true})", "{\"a\":[1,2,3],\"b\":1,\"c\":\"x\"}")]
    [InlineData("json.encode({})", "{}")]
    [InlineData("json.encode({}, {empty_table_as_array = true})", "[]")]
    [InlineData("json.encode(json.array())", "[]")]
    [InlineData("json.encode(json.object({}))", "{}")]
    [InlineData("json.encode({1, 2, nil, 4})", "{\"1\":1,\"2\":2,\"4\":4}")]
    [InlineData("json.encode({json.null, true, false})", "[null,true,false]")]
    [InlineData("json.encode(2.0)", "2.0")]
    [InlineData("json.encode(0.1)", "0.1")]
    [InlineData("json.encode(math.maxinteger)", "9223372036854775807")]
    [InlineData("json.encode('中文 \"q\"\\n')", "\"中文 \\\"q\\\"\\n\"")]
    [InlineData("json.encode(json.decode('[]'))", "[]")]
    [InlineData("json.encode(json.decode('{}'))", "{}")]
    [InlineData("json.encode({a = {b = {}}}, {pretty = true, empty_table_as_array = true})", "{\n    \"a\": {\n        \"b\": []\n    }\n}")]
    public void Encode_writes_what_the_scripts_expect(string expression, string expected)
        => Assert.Equal(expected, Eval(expression));

    [Theory]
    [InlineData("9007199254740993")]
    [InlineData("9223372036854775807")]
    [InlineData("-9223372036854775808")]
    [InlineData("1234567890123456789")]
    public void Large_integers_round_trip_exactly(string literal)
    {
        Assert.Equal(long.Parse(literal, System.Globalization.CultureInfo.InvariantCulture), Eval($"json.decode('{literal}')"));
        // Wraps the number in an array, then sub(2, -2) cuts the brackets off again: "[5]" becomes
        // "5".
        Assert.Equal(literal, Eval($"json.encode(json.decode('[{literal}]')):sub(2, -2)"));
    }

    [Fact]
    public void Decode_builds_marked_tables_and_null()
    {
        var results = _lua.Run("""
            local v = json.decode('{"list":[1,2.5,"s",null,{"k":"\\u4e2d"}],"empty":{},"flag":true}')
            return v.list[1], math.type(v.list[2]), v.list[3], v.list[4] == json.null, v.list[5].k,
                   json.isobject(v), json.isarray(v.list), json.isobject(v.empty), json.isarray({}), v.flag, #v.list
            """);
        // The decoded empty object is marked as an object, while a plain {} is not an array. The
        // JSON null takes up a place in the list, so its length is 5.
        Assert.Equal(new object?[] { 1L, "float", "s", true, "中", true, true, true, false, true, 5L }, results);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("[1,]")]
    [InlineData("{'a':1}")]
    [InlineData("")]
    [InlineData("1 2")]
    public void Malformed_json_gives_nil_and_a_message(string json)
    {
        // Bad input is an ordinary result, nil and a message, so nothing is thrown and the hook
        // stays silent.
        var results = _lua.Run($"return json.decode({Quote(json)})");
        Assert.Null(results[0]);
        Assert.StartsWith("rapidjson.decode: ", (string)results[1]!, StringComparison.Ordinal);
        Assert.Empty(_lua.Errors);
    }

    [Theory]
    [InlineData("json.encode(print)", "cannot encode a function")]
    [InlineData("local t = {} t.self = t json.encode(t)", "nesting deeper than 128")]
    [InlineData("json.encode({[true] = 1})", "a table key must be a string or a number, got boolean")]
    [InlineData("json.encode('\\xff')", "a string is not valid UTF-8")]
    [InlineData("json.encode(0/0)", "cannot encode the number NaN")]
    public void Values_without_a_json_form_raise_a_clear_error(string code, string expected)
    {
        // Encoding raises instead of returning nil. The table that contains itself has no end, so
        // it is the depth limit of 128 that stops it.
        var error = Assert.Throws<LuaException>(() => _lua.Run(code));
        Assert.Contains("rapidjson.encode: " + expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Dump_and_load_go_through_the_data_folder()
    {
        // The saves folder does not exist yet, so dump has to create it. Sorted keys fix the
        // order, which lets the file's text be compared exactly.
        Assert.Equal(true, Eval("json.dump({score = 10, name = 'a'}, 'saves/slot1.json', {sort_keys = true})"));
        var file = Path.Combine(_folder, "saves", "slot1.json");
        Assert.Equal("{\"name\":\"a\",\"score\":10}", File.ReadAllText(file, Encoding.UTF8));
        Assert.Equal(10L, Eval("json.load('saves/slot1.json').score"));
        var missing = _lua.Run("return json.load('saves/none.json')");
        Assert.Null(missing[0]);
        Assert.Contains("cannot read 'saves/none.json'", (string)missing[1]!, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../outside.json")]
    [InlineData("saves/../../outside.json")]
    [InlineData("/tmp/outside.json")]
    [InlineData("")]
    public void Paths_that_leave_the_data_folder_are_refused(string name)
    {
        // The doubled braces are C# escapes; Lua sees an empty table.
        var dumped = _lua.Run($"return json.dump({{}}, {Quote(name)})");
        Assert.Null(dumped[0]);
        Assert.Contains("is not a file name inside the data folder", (string)dumped[1]!, StringComparison.Ordinal);
        var loaded = _lua.Run($"return json.load({Quote(name)})");
        Assert.Null(loaded[0]);
        // Both "../" names would land in the parent of the data folder, so that is where a stray
        // file is looked for.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_folder)!, "outside.json")));
    }

    /// <summary>
    /// Backslashes are doubled first; the other way round, those added before quotes would be
    /// doubled too and the string would end early. For example, it's becomes 'it\'s'.
    /// </summary>
    private static string Quote(string s) => "'" + s.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("'", "\\'", StringComparison.Ordinal) + "'";
}
