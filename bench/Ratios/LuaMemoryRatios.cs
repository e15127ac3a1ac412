using Platform.Lua;

namespace Ratios;

/// <summary>
/// A script that allocates steadily (a table of 100 strings a frame, dropped the next) for 20,000 frames with the
/// environment's per-frame maintenance: Lua's heap after 20,000 frames against after 2,000. Near 1 means the one
/// collector keeps memory bounded. Each figure is the largest heap seen over the last 1,000 frames of its span.
/// </summary>
internal static class LuaMemoryRatios
{
    public static IEnumerable<RatioRow> Run()
    {
        using var env = new LuaEnvironment();
        using var frame = (LuaFunction)env.DoString(
            "return function(i) local t = {} for k = 1, 100 do t[k] = 'item ' .. i .. ':' .. k end keep = t end", "steady").Single()!;
        using var count = (LuaFunction)env.DoString("return function() return collectgarbage('count') end", "count").Single()!;
        double early = 0, late = 0;
        for (var i = 1; i <= 20_000; i++)
        {
            frame.Call(i);
            env.Tick();
            if (i is > 1_000 and <= 2_000)
                early = Math.Max(early, Convert.ToDouble(count.Call()[0]));
            else if (i > 19_000)
                late = Math.Max(late, Convert.ToDouble(count.Call()[0]));
        }
        yield return new RatioRow("Lua memory", "largest heap, frames 19,001-20,000", late, early, "frames 1,001-2,000", "KB", null);
    }
}
