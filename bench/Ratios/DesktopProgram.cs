using System.Diagnostics;

namespace Ratios;

/// <summary>The built desktop program beside this one (same configuration), run as a child process with a fresh data folder.</summary>
internal static class DesktopProgram
{
    public static string Path
    {
        get
        {
            var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(System.IO.Path.DirectorySeparatorChar));
            return System.IO.Path.Combine(Repository, "src", "Client.Desktop", "bin", output.Parent!.Name, output.Name, "Vireo.dll");
        }
    }

    /// <summary>
    /// The program as it ships: published for this machine with its code compiled ahead of time (ReadyToRun), into
    /// a folder beside the build output. Publishes on first use in a run.
    /// </summary>
    public static string PublishedPath => s_published ??= Publish();

    private static string? s_published;

    private static string Repository
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(System.IO.Path.Combine(dir.FullName, "Vireo.slnx")))
                    return dir.FullName;
            }
            throw new DirectoryNotFoundException("no Vireo.slnx above " + AppContext.BaseDirectory);
        }
    }

    private static string Publish()
    {
        var folder = System.IO.Path.Combine(Repository, "src", "Client.Desktop", "bin", "published");
        var info = new ProcessStartInfo("dotnet",
        [
            "publish", System.IO.Path.Combine(Repository, "src", "Client.Desktop"), "-c", "Release",
            "-r", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "--self-contained", "false",
            "-p:PublishReadyToRun=true", "-o", folder, "-v", "q",
        ])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet publish did not start");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException("publishing the program failed:\n" + output);
        return System.IO.Path.Combine(folder, "Vireo.dll");
    }

    /// <summary>Runs <c>dotnet</c> with <paramref name="arguments"/>; calls <paramref name="onLine"/> with the elapsed milliseconds and each line printed.</summary>
    public static int Run(IEnumerable<string> arguments, Action<double, string> onLine)
    {
        var data = Directory.CreateTempSubdirectory("vireo-ratios-").FullName;
        try
        {
            var info = new ProcessStartInfo("dotnet", arguments.Select(a => a.Replace("{data}", data, StringComparison.Ordinal)))
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start");
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            string? line;
            while ((line = process.StandardOutput.ReadLine()) is not null)
                onLine(clock.Elapsed.TotalMilliseconds, line);
            process.WaitForExit();
            return process.ExitCode;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
