/*
 * Drives the Cookie key-value store from Lua: plain values, set listeners, custom getters and
 * setters, and the errors for wrong registration. Each test runs one Lua chunk in a fresh LuaRun
 * and compares its return values, log lines or exception.
 */
namespace Client.Tests.lua;

[Collection(ClientCollection.Name)]
public sealed class CookieTests : IDisposable
{
    private readonly LuaRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Set_stores_and_calls_the_listeners_in_order_and_Get_reads_through_the_getter()
    {
        // The listener reads 10 through Get, so the value is stored before listeners run. Setting
        // 11 after the removal reaches only the second one, and the "level" getter turns the
        // stored 4 into 8.
        var results = _run.Run("""
            local C = CS.Verso.Cookie
            local order = {}
            local first = function() order[#order + 1] = "first:" .. tostring(C.Get("coins")) end
            local second = function() order[#order + 1] = "second" end
            C.AddSetListener("coins", first)
            C.AddSetListener("coins", second)
            C.Set("coins", 10)
            C.RemoveSetListner("coins", first)
            C.Set("coins", 11)
            C.Define("level", function(v) return v * 2 end, nil)
            C.Set("level", 4)
            return table.concat(order, ","), C.Get("coins"), C.Get("level")
            """);

        Assert.Equal(["first:10,second,second", 11L, 8L], results);
    }

    [Fact]
    public void A_custom_setter_keeps_the_value_out_of_the_store_so_Get_warns()
    {
        // The custom setter replaces storing, so its global holds "name=ann" while Get finds
        // nothing, returns nil and logs the key.
        var results = _run.Run("""
            local C = CS.Verso.Cookie
            C.Define("name", nil, function(key, value) Stored = key .. "=" .. value end)
            C.Set("name", "ann")
            return Stored, C.Get("name")
            """);

        Assert.Equal(["name=ann", null], results);
        Assert.True(_run.Logged("not find key name"));
    }

    [Fact]
    public void Get_with_a_default_function_stores_nothing()
    {
        // The fallback is returned but not kept, which is why the second Get, without a default,
        // returns nil and logs.
        var results = _run.Run("""
            local C = CS.Verso.Cookie
            local d = C.Get("missing", function() return "fallback" end)
            return d, C.Get("missing")
            """);

        Assert.Equal(["fallback", null], results);
        Assert.True(_run.Logged("not find key missing"));
    }

    /// <summary>
    /// A key can be defined only once, even if the first call gave neither function or only the
    /// other one; the message speaks of a getter in each case.
    /// </summary>
    [Theory]
    [InlineData("C.Define('k', g, nil) C.Define('k', g, nil)", "Duplicated getter of : k")]
    [InlineData("C.Define('k', nil, g) C.Define('k', nil, g)", "Duplicated getter of : k")]
    [InlineData("C.Define('k', nil, nil) C.Define('k', g, g)", "Duplicated getter of : k")]
    [InlineData("C.Define('k', g, nil) C.Define('k', nil, g)", "Duplicated getter of : k")]
    [InlineData("C.AddSetListener('k', g) C.AddSetListener('k', g)", "Duplicated set listner")]
    [InlineData("C.AddSetListener('k', nil)", "CookieSetListener cannot be null!")]
    public void Duplicates_and_an_absent_listener_raise(string code, string message)
    {
        // Only the message is checked, so any exception type raised through Lua will do.
        var error = Assert.ThrowsAny<Exception>(() => _run.Run("local C = CS.Verso.Cookie local g = function() end " + code));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
