/*
 * Starts the demo program as a process of its own and sends it POSIX signals at moments chosen
 * from its output. RunAsync hands over output lines while the program runs, so a handler can call
 * Kill as soon as a certain line appears. The first test expects an orderly quit with exit code 0;
 * the second blocks the main thread with a Lua loop and expects a repeated signal to end the
 * program.
 */
using System.Diagnostics;

namespace Client.Desktop.Tests;

/// <summary>SIGINT and SIGTERM sent to the running program: the first stops it as closing the window does, a second ends it at once.</summary>
public sealed class StopSignalTests : IDisposable
{
    private const string SIGINT = "INT";
    private const string SIGTERM = "TERM";

    private readonly DemoProgram _program = new();
    private readonly string _content = Directory.CreateTempSubdirectory("vireo-stuck-").FullName;

    public void Dispose()
    {
        _program.Dispose();
        Directory.Delete(_content, true);
    }

    /// <summary>
    /// Uses the system's kill command with a signal name. The wait is for that command, not for the
    /// program that receives the signal.
    /// </summary>
    private static void Kill(int pid, string signal)
    {
        using var kill = Process.Start("kill", ["-s", signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>
    /// An empty mode means the windowed program, which the test recognises by the length of the
    /// array.
    /// </summary>
    public static TheoryData<string[], string> Modes => new()
    {
        { ["--headless"], SIGTERM },
        { ["--headless"], SIGINT },
        { ["--headless", "--frames", "100000"], SIGTERM },
        { [], SIGINT },
        { [], SIGTERM },
    };

    [SkippableTheory]
    [MemberData(nameof(Modes))]
    public async Task A_stop_signal_runs_the_quit_calls_and_exits_with_zero(string[] mode, string signal)
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "POSIX signals");
        var window = mode.Length == 0;
        // A windowed case without a display is skipped, unless VIREO_REQUIRE_WINDOW is 1; then it
        // runs and fails if no window can be opened.
        Skip.If(window && Environment.GetEnvironmentVariable("VIREO_REQUIRE_WINDOW") != "1" && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no X display (set VIREO_REQUIRE_WINDOW=1 under a virtual X server)");
        var sent = 0;
        var (code, output) = await _program.RunAsync(mode, line =>
        {
            // The loading window has finished: frames are running and scripts have run.
            if (line.Contains("Content ready", StringComparison.Ordinal))
            {
                // Only the first matching line sends a signal. A second one would end the program
                // at once, and the quit calls checked below might not run.
                if (Interlocked.Exchange(ref sent, 1) == 0)
                    Kill(_program.ProcessId, signal);
            }
        });

        Assert.True(sent == 1, output);
        Assert.True(!window || !output.Contains("no window", StringComparison.Ordinal), output);
        Assert.True(code == 0, output);
        Assert.Contains(": stopping", output, StringComparison.Ordinal);
        // The game component's quit call ran: it writes this remote log line before the bridge closes.
        Assert.Contains("Cs|OnApplicationQuit", output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public async Task A_second_signal_ends_a_program_whose_main_thread_is_stuck()
    {
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "POSIX signals");
        Directory.CreateDirectory(Path.Combine(_content, "Lua"));
        Directory.CreateDirectory(Path.Combine(_content, "Resources"));
        File.WriteAllText(Path.Combine(_content, "Resources", "AppConfigs.ini"), "[Verso.Lua]\nLuaPath = Lua\n");
        File.WriteAllText(Path.Combine(_content, "Lua", "bundle.json"), """{ "pack": "files", "path": "" }""");
        // The loop never returns to the frame loop, so an orderly stop cannot complete. The print
        // before it tells the test that the thread is about to be stuck.
        File.WriteAllText(Path.Combine(_content, "Lua", "Main.lua"), "print('stuck now') while true do end");

        var (code, output) = await _program.RunAsync(["--headless", "--content", _content], line =>
        {
            // The two lines follow each other: "stuck now" triggers the first signal, the program
            // answers with ": stopping", and that triggers the second.
            if (line.Contains("stuck now", StringComparison.Ordinal) || line.Contains(": stopping", StringComparison.Ordinal))
                Kill(_program.ProcessId, SIGTERM);
        });

        // 143 is 128 plus 15, the number of SIGTERM, the usual exit code of a process ended by
        // that signal.
        Assert.True(code == 143, output);
        Assert.Contains("SIGTERM again: ending now", output, StringComparison.Ordinal);
    }
}
