using System.Globalization;
using Platform.Lua;
using Vireo;

namespace Verso;

/// <summary>
/// Reads the scripts' limits from the configuration's "Verso.Lua" section: "ScriptTimeLimit" (seconds one call
/// from native code into Lua may run, 0 for none) and "ScriptMemoryLimit" (megabytes the Lua heap may hold,
/// 0 for none). Absent keys keep the environment's defaults; a value that is not a number is logged and ignored.
/// </summary>
public static class ScriptLimits
{
    public const string TIME_LIMIT_KEY = "ScriptTimeLimit";
    public const string MEMORY_LIMIT_KEY = "ScriptMemoryLimit";

    public static void Apply(LuaEnvironment env, EngineConfigs configs)
    {
        ArgumentNullException.ThrowIfNull(env);
        ArgumentNullException.ThrowIfNull(configs);
        if (Read(configs, TIME_LIMIT_KEY) is { } seconds)
            env.ScriptTimeLimit = TimeSpan.FromSeconds(seconds);
        if (Read(configs, MEMORY_LIMIT_KEY) is { } megabytes)
            env.MemoryLimit = (long)(megabytes * 1024 * 1024);
    }

    private static double? Read(EngineConfigs configs, string key)
    {
        var text = configs.GetConfig(LuaModule.LUA_SECTION, key);
        if (text is null)
            return null;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= 0 && value < 1e9)
            return value;
        Log.Error("The configuration's {0}/{1} is '{2}', not a number of at least 0; the default is kept.", LuaModule.LUA_SECTION, key, text);
        return null;
    }
}
