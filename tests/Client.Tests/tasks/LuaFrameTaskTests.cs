/*
 * Turns the test names that LuaTestRunner finds in one Lua script into theory rows, and runs each
 * row in a TaskWorld of its own.
 */
using Client.Tests.actions;
using Client.Tests.update;

namespace Client.Tests.tasks;

/// <summary>Runs each function of Scripts/frame_tasks.lua as one test on the headless host.</summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class LuaFrameTaskTests
{
    /// <summary>
    /// Starts from the folder of the running tests, so the script must be present in the build
    /// output.
    /// </summary>
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "tasks", "Scripts", "frame_tasks.lua");

    public static TheoryData<string> Names() => LuaTestRunner.Names(ScriptPath);

    [Theory]
    [MemberData(nameof(Names))]
    public void Lua_test(string name)
    {
        using var world = new TaskWorld();
        LuaTestRunner.Run(world.World, ScriptPath, name);
    }
}
