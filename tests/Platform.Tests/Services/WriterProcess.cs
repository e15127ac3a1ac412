/*
 * Launches the preferences writer as a separate process, so that a test can kill it without ending
 * the test run. The caller owns the returned Process and reads its redirected output.
 */
using System.Diagnostics;

namespace Platform.Tests.Services;

/// <summary>Starts the preferences writer program that the test project copies beside itself.</summary>
internal static class WriterProcess
{
    private const string Name = "Platform.Tests.PreferencesWriter";

    public static Process Start(string storePath)
    {
        var appHost = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? Name + ".exe" : Name);
        var start = File.Exists(appHost)
            ? new ProcessStartInfo(appHost)
            : new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                ArgumentList = { Path.Combine(AppContext.BaseDirectory, Name + ".dll") },
            };
        // Added after either branch, so the program sees the path as its first argument even when
        // dotnet takes the dll path before it.
        start.ArgumentList.Add(storePath);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        return Process.Start(start) ?? throw new InvalidOperationException("The preferences writer did not start.");
    }
}
