/*
 * Checks how ScriptLimits.Apply turns configuration text into the limits of a LuaEnvironment, with
 * time given in seconds and memory in units of 1024 * 1024 bytes.
 */
using Platform.Lua;
using Verso;
using Vireo;

namespace Client.Tests.lua;

public class ScriptLimitsTests
{
    [Fact]
    public void The_configuration_sets_the_time_budget_and_the_heap_ceiling()
    {
        using var env = new LuaEnvironment();
        ScriptLimits.Apply(env, new EngineConfigs("[Verso.Lua]\r\nScriptTimeLimit = 0.5\r\nScriptMemoryLimit = 64\r\n"));
        Assert.Equal(TimeSpan.FromSeconds(0.5), env.ScriptTimeLimit);
        Assert.Equal(64L * 1024 * 1024, env.MemoryLimit);
    }

    [Fact]
    public void Absent_or_unreadable_values_keep_the_defaults_and_zero_turns_a_limit_off()
    {
        using var env = new LuaEnvironment();
        // "soon" is not a number and the memory key is absent, so this covers both ways to a
        // default.
        ScriptLimits.Apply(env, new EngineConfigs("[Verso.Lua]\r\nScriptTimeLimit = soon\r\n"));
        Assert.Equal(LuaEnvironment.DefaultScriptTimeLimit, env.ScriptTimeLimit);
        Assert.Equal(LuaEnvironment.DefaultMemoryLimit, env.MemoryLimit);
        // Zero is stored as a value of its own and does not fall back to the default.
        ScriptLimits.Apply(env, new EngineConfigs("[Verso.Lua]\r\nScriptTimeLimit = 0\r\nScriptMemoryLimit = 0\r\n"));
        Assert.Equal(TimeSpan.Zero, env.ScriptTimeLimit);
        Assert.Equal(0L, env.MemoryLimit);
    }
}
