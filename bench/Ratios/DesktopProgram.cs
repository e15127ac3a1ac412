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
            for (var dir = output; dir is not null; dir = dir.Parent)
            {
                if (File.Exists(System.IO.Path.Combine(dir.FullName, "Vireo.slnx")))
                    return System.IO.Path.Combine(dir.FullName, "src", "Client.Desktop", "bin", output.Parent!.Name, output.Name, "Vireo.dll");
            }
            throw new DirectoryNotFoundException("no Vireo.slnx above " + AppContext.BaseDirectory);
        }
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
