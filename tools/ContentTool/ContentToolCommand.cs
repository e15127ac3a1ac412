/*
 * Turns one command line into one content operation and an exit code. Run parses the arguments
 * against a command tree built once, answers help and usage errors first, then flattens the given
 * folders into a list and switches on the command's name. Expected failures become one "error:"
 * line and exit code 1; other exceptions pass through to the caller. The content key is
 * process-wide state, so Run saves it before a key file may replace it and puts it back at the
 * end. Watch reuses the same Build step, but survives a failed build.
 */
using System.CommandLine;
using ContentTool.ApiDocs;
using ContentTool.Building;
using ContentTool.Checking;
using ContentTool.CommandLines;
using ContentTool.Importing;
using ContentTool.Starting;
using Vireo;

namespace ContentTool;

/// <summary>Command line: build, watch, inspect, verify, the settings classes, the Lua API files and new content folders. Exit codes: 0 success, 1 failed, 2 usage error.</summary>
public static class ContentToolCommand
{
    public const int OK = 0;
    public const int FAILED = 1;
    /// <summary>
    /// Has to equal CommandLineText.USAGE, because Run returns what CommandLineText.Report gives
    /// for a bad command line.
    /// </summary>
    public const int USAGE = 2;

    public const string PROGRAM = "ContentTool";

    /// <summary>How long the content must stay unchanged before <c>watch</c> builds it again.</summary>
    public static readonly TimeSpan WatchDebounce = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// The first function rejects by returning null, and the second then words the error: it gets
    /// null when no value followed the option, and the text itself otherwise. So "--platform a/b"
    /// is answered with the rule and 'a/b' quoted.
    /// </summary>
    private static readonly Option<string> s_platform = CommandLineText.Valued("--platform", "NAME",
        "the platform the bundles are for, which names the manifest bundle (default: this machine's)",
        text => text.Length > 0 && text.IndexOfAny(['/', '\\', '.']) < 0 ? text : null,
        text => text is null ? "--platform needs a platform name" : $"--platform takes a name without '/', '\\' or '.', not '{text}'");
    /// <summary>
    /// Any given text is accepted here, so the error is only for a missing value; whether the file
    /// can be read shows later, in UseKeyFile.
    /// </summary>
    private static readonly Option<string> s_keyFile = CommandLineText.Valued("--key-file", "FILE",
        "a file holding the content key, in place of the built-in one", text => text, _ => "--key-file needs a file");

    /// <summary>
    /// This argument and the next are shared by build and watch, so both describe their folders
    /// alike.
    /// </summary>
    private static readonly Argument<string> s_content = new("content folder") { Description = "the content sources" };
    private static readonly Argument<string> s_output = new("output folder") { Description = "where the bundles go (outside the content folder)" };

    /// <summary>
    /// Static fields are initialised in the order they are written, and MakeCommand reads the
    /// options and arguments above; moved before them, this would see nulls.
    /// </summary>
    private static readonly RootCommand s_command = MakeCommand();

    /// <summary>What <c>--help</c> prints.</summary>
    public static string Usage => CommandLineText.Help(s_command);

    /// <summary>Runs the command line; <c>watch</c> runs until <paramref name="stop"/> is cancelled (Ctrl+C when none is given).</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error, CancellationToken? stop = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        var result = CommandLineText.Parse(s_command, args);
        // Help is answered before FirstError is asked, since "build --help" lacks its folders and
        // would otherwise be reported as incomplete.
        if (CommandLineText.AsksForHelp(result))
        {
            CommandLineText.WriteHelp(result, output);
            return OK;
        }
        if (CommandLineText.FirstError(result) is { } bad)
            return CommandLineText.Report(PROGRAM, bad, error);
        var command = result.CommandResult.Command;
        // An optional argument that was left out gives null, which OfType drops, so the list holds
        // only folders that were given.
        var values = command.Arguments.Select(a => result.GetValue((Argument<string>)a)).OfType<string>().ToList();
        // The command's name takes index 0, so "build a b" becomes [build, a, b] and the folders
        // start at 1. FirstError has already turned away a missing required argument, which is why
        // the cases below index without checking.
        var positional = new List<string> { command.Name };
        positional.AddRange(values);
        var options = new ToolOptions { Platform = result.GetValue(s_platform) ?? ToolOptions.DefaultPlatform };
        var keyFile = result.GetValue(s_keyFile);

        // Read before the try, so the finally block has the right key to restore even when reading
        // the key file fails.
        var previousKey = CipherSettings.AesKeyText;
        try
        {
            if (keyFile is not null)
                UseKeyFile(keyFile);
            switch (command.Name)
            {
                case "build":
                    Build(options, positional[1], positional[2], output);
                    return OK;
                case "watch":
                    return Watch(options, positional[1], positional[2], output, error, stop);
                case "settings":
                    foreach (var file in new Settings.SettingsCodeGenerator().WriteInto(positional[1], positional[2]))
                        output.WriteLine(file);
                    return OK;
                case "api-docs":
                    // The folder is optional here: without it the list holds just the command
                    // name, and the working folder is used.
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
                // This is verify, the one subcommand without its own case. A subcommand added to
                // MakeCommand needs a case above, or it would be run as verify.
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
            // Runs for every return and every exception, so a later call in the same process
            // doesn't inherit this call's key.
            CipherSettings.AesKeyText = previousKey;
        }
    }

    private static RootCommand MakeCommand()
    {
        // Recursive options are also accepted after a subcommand, as in "build a b --platform x",
        // without being added to each one.
        s_platform.Recursive = true;
        s_keyFile.Recursive = true;
        Command Sub(string name, string description, params Argument<string>[] arguments)
        {
            var sub = new Command(name, description);
            foreach (var argument in arguments)
                sub.Arguments.Add(argument);
            return sub;
        }
        return CommandLineText.Root(PROGRAM, "Builds, checks and starts content folders of the game runtime.",
            s_platform, s_keyFile,
            Sub("build", "build a content folder into bundles", s_content, s_output),
            Sub("watch", "build, then build again whenever the content changes (Ctrl+C stops)", s_content, s_output),
            Sub("inspect", "list what a bundle holds", new Argument<string>("bundle file")),
            Sub("verify", "check a built output folder against its index", new Argument<string>("output folder") { Description = "a built output folder" }),
            Sub("settings", "write the settings classes of the tables' header rows",
                new Argument<string>("settings folder"), new Argument<string>("code folder")),
            Sub("api-docs", "write the Lua API reference and definition file",
                new Argument<string>("repository folder") { Arity = ArgumentArity.ZeroOrOne, Description = "default: the working folder" }),
            Sub("new", "write a small content folder of one's own that runs", new Argument<string>("folder")));
    }

    /// <summary>
    /// Both callers drop the result and count a build as failed only when it throws.
    /// </summary>
    private static BuildResult Build(ToolOptions options, string content, string output, TextWriter progress) =>
        BuildDisplay.Run(BuildDisplay.TerminalOf(progress), progress,
            (lines, steps) => new ContentBuilder(ImporterRegistry.CreateDefault(), options, lines) { Steps = steps }.Build(content, output));

    /// <summary>
    /// Builds once, then again on changes, until the token is cancelled. Ctrl+C is hooked only when
    /// the caller gave no token; a caller's own token leaves the console's handling alone.
    /// </summary>
    private static int Watch(ToolOptions options, string content, string output, TextWriter progress, TextWriter error, CancellationToken? given)
    {
        using var interrupted = new CancellationTokenSource();
        void OnCancel(object? sender, ConsoleCancelEventArgs e)
        {
            // Keeps the runtime from ending the process on Ctrl+C, so the watch can end through
            // its token and the cleanup and exit code still happen.
            e.Cancel = true;
            interrupted.Cancel();
        }
        if (given is null)
            Console.CancelKeyPress += OnCancel;
        try
        {
            void Rebuild()
            {
                // The failures Run would turn into exit code 1 are caught here instead, because
                // one that escaped would end the watch.
                try
                {
                    Build(options, content, output, progress);
                }
                catch (Exception e) when (e is ContentToolException or IOException or UnauthorizedAccessException)
                {
                    // A half-saved file fails one build; the next save builds again.
                    error.WriteLine($"error: {e.Message}");
                }
            }
            using var watch = new ContentWatch(content, WatchDebounce, Rebuild);
            // The first build goes through the same handler, so broken content at the start is
            // printed and watching still begins.
            Rebuild();
            progress.WriteLine($"watching {content} (Ctrl+C stops)");
            // Blocks this thread, as Run is synchronous.
            watch.RunAsync(given ?? interrupted.Token).GetAwaiter().GetResult();
            return OK;
        }
        finally
        {
            // The event is static and would keep the handler, and the token source it captured,
            // after this method is done; it is removed before that source is disposed.
            if (given is null)
                Console.CancelKeyPress -= OnCancel;
        }
    }

    private static void UseKeyFile(string path)
    {
        try
        {
            // Trimmed so that a line break at the end of the file doesn't become part of the key.
            CipherSettings.AesKeyText = File.ReadAllText(path).Trim();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Rethrown as the tool's own exception, so Run prints it with the file's path.
            // ArgumentException is included because an empty path raises it.
            throw new ContentToolException($"{path}: cannot use as the content key file: {ex.Message}", ex);
        }
    }
}
