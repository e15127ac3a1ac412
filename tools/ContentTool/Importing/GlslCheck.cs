using System.Diagnostics;
using System.Text.RegularExpressions;

namespace ContentTool.Importing;

/// <summary>
/// Compiles a GLSL stage with an offline compiler ("glslangValidator" on the PATH) and reports the first error as
/// "file:line: message". Without a compiler nothing is checked here and the window reports a failing shader by name
/// when it first draws with it.
/// </summary>
public sealed partial class GlslCheck(string? compiler)
{
    public static GlslCheck None { get; } = new(null);

    public bool Available => compiler is not null;

    /// <summary>The compiler found on the PATH, or none.</summary>
    public static GlslCheck FromPath()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, OperatingSystem.IsWindows() ? "glslangValidator.exe" : "glslangValidator");
            if (File.Exists(candidate))
                return new GlslCheck(candidate);
        }
        return None;
    }

    /// <summary>Null when the stage compiles (or nothing can check it), else the error naming the file and line.</summary>
    public string? Check(string file, string source, bool vertex)
    {
        if (compiler is null)
            return null;
        var start = new ProcessStartInfo(compiler)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--stdin");
        start.ArgumentList.Add("-S");
        start.ArgumentList.Add(vertex ? "vert" : "frag");
        using var process = Process.Start(start) ?? throw new ContentToolException($"{file}: the GLSL compiler '{compiler}' did not start.");
        process.StandardInput.Write(source);
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : Describe(file, output);
    }

    /// <summary>"ERROR: 0:12: 'x' : undeclared identifier" becomes "file:12: 'x' : undeclared identifier".</summary>
    public static string Describe(string file, string output)
    {
        foreach (var line in output.Split('\n'))
        {
            var match = ErrorLine().Match(line);
            if (match.Success)
                return $"{file}:{match.Groups[1].Value}: {match.Groups[2].Value.Trim()}";
        }
        return $"{file}: the GLSL does not compile: {output.Trim()}";
    }

    [GeneratedRegex(@"ERROR:\s*\d+:(\d+):\s*(.*)")]
    private static partial Regex ErrorLine();
}
