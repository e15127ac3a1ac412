/*
 * Checks struct values in Lua from two sides: the metatable they carry, read through the raw Lua
 * state, and the numbers they hold while the collector is working. The first test covers values
 * from a constructor, a static method and a property.
 */
using KeraLua;

namespace Platform.Lua.Tests;

public class StructValueTests
{
    // Struct values take their metatable without the GC mode switch, which holds only while it has no finalizer.
    [Theory]
    [InlineData("CS.Platform.Lua.Tests.Fixtures.Vec2(1, 2)")]
    [InlineData("CS.Platform.Lua.Tests.Fixtures.Vec2.Add(CS.Platform.Lua.Tests.Fixtures.Vec2(1, 2), CS.Platform.Lua.Tests.Fixtures.Vec2(3, 4))")]
    [InlineData("CS.Platform.Lua.Tests.Fixtures.Counter().Position")]
    public void A_struct_value_carries_a_metatable_without_a_finalizer(string expression)
    {
        using var lua = new TestLua();
        // A global keeps the value reachable for the raw calls below once Run has returned.
        lua.Run("value = " + expression);
        var L = lua.Env.State;
        int top = L.GetTop();
        L.GetGlobal("value");
        Assert.True(L.GetMetaTable(-1));
        // With the key pushed, the metatable sits at -2; the raw read keeps an __index from
        // answering for a missing key.
        L.PushString("__gc");
        Assert.Equal(LuaType.Nil, L.RawGet(-2));
        L.SetTop(top);
    }

    [Fact]
    public void Struct_values_made_while_the_collector_finalizes_objects_keep_their_values()
    {
        using var lua = new TestLua();
        // The Counter objects are the garbage here, and the collector is stepped every 500 passes,
        // 40 times in all.
        var sum = lua.Eval("""
            (function()
              local Vec2, Counter = CS.Platform.Lua.Tests.Fixtures.Vec2, CS.Platform.Lua.Tests.Fixtures.Counter
              local s = 0
              for i = 1, 20000 do
                local c = Counter(i)
                local v = Vec2.Add(Vec2(i, 1), Vec2(0, c.Value))
                if i % 500 == 0 then collectgarbage("step") end
                s = s + v.X + v.Y
              end
              return s
            end)()
            """);
        // Sum over i of (i + 1 + i).
        Assert.Equal(20000.0 * 20001 + 20000, Convert.ToDouble(sum));
    }
}
