/*
 * Covers the environment's own entry points: running chunks, globals, require with a script loader
 * or a built-in module, and the forms of source it accepts. Each test sets up a fresh TestLua,
 * installs what require needs before running the script, and compares the converted results or the
 * error text.
 */
using System.Text;

namespace Platform.Lua.Tests;

public class LuaEnvironmentTests
{
    [Fact]
    public void A_chunk_returns_all_its_results_converted()
    {
        using var lua = new TestLua();
        // The last number is 2^53 + 1, which a double cannot hold, so it matches only if integers
        // stay integers.
        var results = lua.Run("return 1, 2.5, 'text', true, nil, 9007199254740993");
        Assert.Equal(new object?[] { 1L, 2.5, "text", true, null, 9007199254740993L }, results);
        Assert.Empty(lua.Run("local x = 1"));
    }

    [Fact]
    public void A_chunk_runs_in_the_environment_table_it_is_given()
    {
        using var lua = new TestLua();
        using var sandbox = lua.Env.NewTable();
        sandbox["value"] = 7L;
        // The chunk's globals resolve in the sandbox: it reads 7 there and writes 42 back, leaving
        // the real globals without a result.
        lua.Env.DoChunk("result = value * 6"u8, "env", sandbox);
        Assert.Equal(42L, sandbox["result"]);
        Assert.Null(lua.Env.GetGlobal("result"));
    }

    [Fact]
    public void Globals_can_be_read_and_written()
    {
        using var lua = new TestLua();
        lua.Env.SetGlobal("IsFishApp", true);
        Assert.Equal(true, lua.Eval("IsFishApp"));
        lua.Run("answer = 42");
        Assert.Equal(42L, lua.Env.GetGlobal("answer"));
    }

    [Fact]
    public void Require_uses_the_script_loader_and_caches_like_Lua()
    {
        using var lua = new TestLua();
        int loads = 0;
        lua.Env.ScriptLoader = name =>
        {
            loads++;
            return name == "util.math" ? new LuaScript(Encoding.UTF8.GetBytes("return { twice = function(x) return x * 2 end }"), "util/math") : null;
        };
        // Requires the module twice; the second is multiplied by 0, so the sum stays 10 and only
        // the load count shows caching.
        Assert.Equal(10L, lua.Eval("require('util.math').twice(5) + 0 * #tostring(require('util.math'))"));
        // Checked before the missing script is required, since that calls the loader again.
        Assert.Equal(1, loads);
        var error = Assert.Throws<LuaException>(() => lua.Run("require('missing')"));
        Assert.Contains("no script 'missing'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_syntax_error_in_a_required_script_names_the_module_and_line()
    {
        using var lua = new TestLua();
        // The leading @ tells Lua that the chunk name is a file name, so errors begin with
        // "broken.lua:1:".
        lua.Env.ScriptLoader = _ => new LuaScript("local x = = 1"u8.ToArray(), "@broken.lua");
        var error = Assert.Throws<LuaException>(() => lua.Run("require('broken')"));
        Assert.Contains("error loading module 'broken'", error.Message, StringComparison.Ordinal);
        Assert.Contains("broken.lua:1:", error.Message, StringComparison.Ordinal);
        Assert.Single(lua.Errors);
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_a_script_is_skipped()
    {
        using var lua = new TestLua();
        var bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("return '中文'")).ToArray();
        Assert.Equal("中文", lua.Env.DoChunk(bytes, "bom").Single());
    }

    [Fact]
    public void Built_in_modules_open_under_require()
    {
        using var lua = new TestLua();
        lua.Env.AddBuiltInModule("answers", env =>
        {
            var module = env.NewTable();
            module["value"] = 42L;
            return module;
        });
        Assert.Equal(42L, lua.Eval("require('answers').value"));
    }

    [Fact]
    public void Binary_chunks_are_refused()
    {
        using var lua = new TestLua();
        // string.dump yields a precompiled chunk; load answers nil and a message, which assert
        // raises as the error.
        var error = Assert.Throws<LuaException>(() => lua.Run("assert(load(string.dump(function() return 1 end)))"));
        Assert.Contains("binary", error.Message, StringComparison.Ordinal);
    }
}
