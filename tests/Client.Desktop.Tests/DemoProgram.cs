/*
 * Starts the built desktop program under dotnet, waits for it to end and hands back its exit code
 * and printed text. The constructor makes a temporary data folder that is passed to each run, so
 * successive RunAsync calls on one instance see the same saved data, and Dispose deletes it. Paths
 * are found by walking up from the test's own output folder to the repository root.
 */
using System.Diagnostics;
using System.Text;

namespace Client.Desktop.Tests;

/// <summary>
/// Runs the desktop program (the build beside this test's configuration) as a child process with its own
/// writable-data folder, collecting what it prints. A line callback may react while it runs.
/// </summary>
internal sealed class DemoProgram : IDisposable
{
    /// <summary>
    /// Limit for one whole run; past it the child is killed and RunAsync throws with the output so
    /// far.
    /// </summary>
    private static readonly TimeSpan s_limit = TimeSpan.FromMinutes(3);

    public DemoProgram() => DataFolder = Directory.CreateTempSubdirectory("vireo-demo-data-").FullName;

    public string DataFolder { get; }

    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Vireo.slnx")))
                    return dir.FullName;
            }
            throw new DirectoryNotFoundException("no Vireo.slnx above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The running child's process id (0 before it started).</summary>
    public int ProcessId { get; private set; }

    public static string ContentFolder => Path.Combine(RepositoryRoot, "content", "demo");

    private static string ProgramPath
    {
        get
        {
            // bin/<Configuration>/net10.0/ of this project names the configuration to use.
            var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            // For a test running from bin/Debug/net10.0, output.Name is "net10.0" and its parent's
            // name "Debug", so the program must already be built for that same pair.
            var configuration = output.Parent!.Name;
            return Path.Combine(RepositoryRoot, "src", "Client.Desktop", "bin", configuration, output.Name, "Vireo.dll");
        }
    }

    public async Task<(int ExitCode, string Output)> RunAsync(IEnumerable<string> args, Action<string>? onLine = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(ProgramPath);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        // Added to every run, so args must not hold --fresh, which the option parser refuses
        // together with --data.
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(DataFolder);
        var alsa = Path.Combine(RepositoryRoot, "tests", "Platform.Raylib.Tests", "alsa-null.conf");
        // A value already set in the environment wins over the repository's file.
        if (Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is null && File.Exists(alsa))
            start.Environment["ALSA_CONFIG_PATH"] = alsa;
        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        void Take(string? line)
        {
            if (line is null)
                return;
            // The two streams' handlers can run at the same time on different threads, and
            // StringBuilder is not thread-safe. The callback below runs outside the lock, so it
            // may itself be entered by both at once.
            lock (output)
                output.AppendLine(line);
            onLine?.Invoke(line);
        }
        process.OutputDataReceived += (_, e) => Take(e.Data);
        process.ErrorDataReceived += (_, e) => Take(e.Data);
        process.Start();
        ProcessId = process.Id;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        using var limit = new CancellationTokenSource(s_limit);
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not finish in " + s_limit + ":\n" + output);
        }
        // Without a timeout this call also waits for both redirected streams to reach their end,
        // so the last printed lines are in output before it is copied.
        process.WaitForExit();
        lock (output)
            return (process.ExitCode, output.ToString());
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
            // A file still held by a late reader; the temp folder is cleaned by the system.
        }
    }
}
