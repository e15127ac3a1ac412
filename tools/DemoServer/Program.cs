/*
 * Runs the demo server as a console process, from arguments to shutdown. The arguments are parsed
 * first, then a content folder holding sources is built into bundles, and only then does the host
 * start, so it is given the built folder. Configured faults are set on the running host, its
 * addresses are printed, and the process waits for SIGINT or SIGTERM. Help and a normal stop exit
 * with 0, a failed build or start with 1, and bad arguments with the code Report returns.
 */
using System.Runtime.InteropServices;
using DemoServer.Hosting;

if (DemoServerCommandLine.AsksForHelp(args))
{
    Console.Write(DemoServerCommandLine.USAGE);
    return 0;
}
DemoServerCommandLine commandLine;
try
{
    commandLine = DemoServerCommandLine.Parse(args);
}
catch (ArgumentException bad)
{
    return ContentTool.CommandLines.CommandLineText.Report(DemoServerCommandLine.PROGRAM, bad.Message, Console.Error);
}

var options = commandLine.Options;
// With no content folder, or one that is not sources, the options go to the host unchanged.
if (options.ContentFolder is { } given && SourceContent.IsSource(given))
{
    // The game downloads built bundles: a folder of sources is built first, as the game's embedded server does.
    var work = Path.Combine(AppContext.BaseDirectory, "served-content");
    Console.WriteLine($"DemoServer: '{given}' holds content sources; building them for {commandLine.Platform} into '{work}'");
    try
    {
        // The options are replaced only when the build returns; the listed failures end the
        // process before any server starts.
        options = options with { ContentFolder = SourceContent.Build(Path.GetFullPath(given), commandLine.Platform, work, Console.Out) };
    }
    catch (Exception failed) when (failed is ContentTool.ContentToolException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"DemoServer: the content folder '{given}' could not be built: {failed.Message}");
        return 1;
    }
}

DemoServerHost server;
try
{
    server = await DemoServerHost.StartAsync(options with { Log = line => Console.WriteLine(line) });
}
catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"DemoServer: cannot start: {failed.Message}");
    return 1;
}

await using (server)
{
    server.Faults.WebSocket = commandLine.WebSocketFault;
    server.Faults.RemoteLogFails = commandLine.RemoteLogFails;
    var urls = server.Urls;
    Console.WriteLine($"DemoServer listening on 127.0.0.1:{urls.Port}");
    Console.WriteLine($"  websocket  {urls.WebSocket}");
    Console.WriteLine($"  kcp        {urls.Kcp}");
    Console.WriteLine($"  content    {urls.Content}");
    Console.WriteLine($"  remote log {urls.RemoteLog}");
    Console.WriteLine($"  http echo  {urls.HttpEcho}");
    Console.WriteLine("Ctrl+C stops it.");

    // Asynchronous continuations keep the shutdown below from running inside the signal handler
    // that completes the task.
    var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
    // Cancel suppresses the default termination, so StopAsync gets to run; TrySetResult makes a
    // second signal harmless.
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => { signal.Cancel = true; stop.TrySetResult(); });
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => { signal.Cancel = true; stop.TrySetResult(); });
    await stop.Task;
    Console.WriteLine("DemoServer stopping");
    await server.StopAsync();
}
return 0;
