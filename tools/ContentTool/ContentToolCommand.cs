using ContentTool.ApiDocs;
using ContentTool.Building;
using ContentTool.Checking;
using ContentTool.Importing;
using ContentTool.Starting;
using Vireo;

namespace ContentTool;

/// <summary>Command line: build, inspect, verify, the settings classes, the Lua API files and new content folders. Exit codes: 0 success, 1 failed, 2 usage error.</summary>
public static class ContentToolCommand
{
    public const int OK = 0;
    public const int FAILED = 1;
    public const int USAGE = 2;

    private const string USAGE_TEXT = """
        usage:
          ContentTool build <content folder> <output folder> [--platform NAME] [--key-file FILE]
          ContentTool inspect <bundle file> [--key-file FILE]
          ContentTool verify <output folder> [--platform NAME] [--key-file FILE]
          ContentTool settings <settings folder> <code folder>
          ContentTool api-docs [<repository folder>]
          ContentTool new <folder>
        """;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var positional = new List<string>();
        var options = new ToolOptions();
        string? keyFile = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--platform" when i + 1 < args.Length:
                    options = options with { Platform = args[++i] };
                    break;
                case "--key-file" when i + 1 < args.Length:
                    keyFile = args[++i];
                    break;
                case var flag when flag.StartsWith("--", StringComparison.Ordinal):
                    error.WriteLine($"unknown or incomplete option '{flag}'");
                    error.WriteLine(USAGE_TEXT);
                    return USAGE;
                default:
                    positional.Add(args[i]);
                    break;
            }
        }

        var command = positional.Count > 0 ? positional[0] : "";
        var arity = command switch { "build" or "settings" => 3, "inspect" or "verify" or "new" => 2, "api-docs" => Math.Clamp(positional.Count, 1, 2), _ => -1 };
        if (arity != positional.Count || string.IsNullOrWhiteSpace(options.Platform) || options.Platform.IndexOfAny(['/', '\\', '.']) >= 0)
        {
            error.WriteLine(USAGE_TEXT);
            return USAGE;
        }

        var previousKey = CipherSettings.AesKeyText;
        try
        {
            if (keyFile is not null)
                UseKeyFile(keyFile);
            switch (command)
            {
                case "build":
                    new ContentBuilder(ImporterRegistry.CreateDefault(), options, output).Build(positional[1], positional[2]);
                    return OK;
                case "settings":
                    foreach (var file in new Settings.SettingsCodeGenerator().WriteInto(positional[1], positional[2]))
                        output.WriteLine(file);
                    return OK;
                case "api-docs":
                    foreach (var file in LuaApiFiles.WriteInto(positional.Count > 1 ? positional[1] : ".", LuaApiFiles.ForRepository()))
                        output.WriteLine(file);
                    return OK;
                case "new":
                    foreach (var file in NewContentFolder.Write(positional[1]))
                        output.WriteLine(file);
                    output.WriteLine($"run it: dotnet run --project src/Client.Desktop -- --content {positional[1]} --editor");
                    return OK;
                case "inspect":
                    BundleInspector.Inspect(positional[1], output);
                    return OK;
                default:
                    var problems = new OutputVerifier(options).Verify(positional[1]);
                    foreach (var problem in problems)
                        error.WriteLine(problem);
                    output.WriteLine(problems.Count == 0 ? $"verified {positional[1]}: no problems" : $"verify found {problems.Count} problem(s)");
                    return problems.Count == 0 ? OK : FAILED;
            }
        }
        catch (ContentToolException ex)
        {
            error.WriteLine($"error: {ex.Message}");
            return FAILED;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: {ex.Message}");
            return FAILED;
        }
        finally
        {
            CipherSettings.AesKeyText = previousKey;
        }
    }

    private static void UseKeyFile(string path)
    {
        try
        {
            CipherSettings.AesKeyText = File.ReadAllText(path).Trim();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ContentToolException($"{path}: cannot use as the content key file: {ex.Message}", ex);
        }
    }
}
