/*
 * Gives each downloader test its own root folder, a host to step by hand and lists that collect
 * what the downloader reports. A test builds a task and a handler here, starts a downloader, then
 * calls the frame loop until its condition holds. The path root and the console logging switch are
 * process-wide, so the harness must be disposed before another one is made.
 */
using Ext;
using Platform.Hosting;
using Platform.Services;

namespace Client.Tests.update;

/// <summary>
/// A headless host and a temporary writable-data folder for one downloader test; records the handlers'
/// callbacks as lines and the progress calls. <see cref="RunUntil"/> runs frames (waiting a moment
/// between them for the transfers), bounded by frames, never by wall time.
/// </summary>
internal sealed class DownloaderHarness : IDisposable
{
    private readonly IDisposable _paths;

    public DownloaderHarness()
    {
        Root = Path.Combine(Path.GetTempPath(), "vireo-dl-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        _paths = ApplicationPaths.UseRoot(Root);
        PlatformLog.ConsoleOutput = false;
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the host exists before the path
    /// root is switched.
    /// </summary>
    public HeadlessHost Host { get; } = new();

    public string Root { get; }

    public string DataFolder => ApplicationPaths.PersistentDataPath;

    public List<string> Calls { get; } = [];

    public List<byte[]?> Data { get; } = [];

    public List<(ulong Done, ulong Total)> Progress { get; } = [];

    /// <summary>
    /// An empty text leaves two spaces in the line, which is why tests expect "OK  1".
    /// </summary>
    public Downloader.HandlerUpdate UpdateHandler() =>
        new((result, text, idx) => Calls.Add($"{result} {text} {idx}"), OnProgress);

    /// <summary>
    /// Adds to both lists in one callback, so Data[i] belongs to Calls[i].
    /// </summary>
    public Downloader.HandlerQueryContent QueryHandler() =>
        new((result, text, idx, data) =>
        {
            Calls.Add($"{result} {text} {idx}");
            Data.Add(data);
        }, OnProgress);

    public Downloader.HandlerDownFile FileHandler() =>
        new((result, path) => Calls.Add($"{result} {path}"), OnProgress);

    /// <summary>
    /// Size and checksum come from the content unless given, so a test can force a mismatch in just
    /// one of them. Null content gives 0 for both.
    /// </summary>
    public static Downloader.Task NewTask(int idx, string url, byte[]? content, string path, uint? size = null, uint? crc = null) => new()
    {
        idx = idx,
        url = url,
        size = size ?? (uint)(content?.Length ?? 0),
        crc = crc ?? (content is null ? 0 : CRC32.GetCrc32(content)),
        path = path,
    };

    /// <summary>
    /// Tests the condition before each frame, so one that already holds runs none. The limit of
    /// 20,000 frames is about 333 seconds of game time.
    /// </summary>
    public void RunUntil(Func<bool> done, int maxFrames = 20_000, Action? eachFrame = null)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (done())
                return;
            Host.RunFrame(1f / 60f);
            eachFrame?.Invoke();
            Thread.Sleep(1);
        }
        Assert.Fail($"not done after {maxFrames} frames; calls: {string.Join(" | ", Calls)}");
    }

    public byte[] Saved(string path) => File.ReadAllBytes(Path.Combine(DataFolder, path));

    /// <summary>The temporary files of downloads anywhere in the data folder.</summary>
    public string[] PartFiles() =>
        Directory.Exists(DataFolder) ? Directory.GetFiles(DataFolder, "*.part", SearchOption.AllDirectories) : [];

    /// <summary>
    /// Puts the path root back before deleting the folder. An IOException from the delete is
    /// swallowed so that cleanup cannot fail a test.
    /// </summary>
    public void Dispose()
    {
        _paths.Dispose();
        PlatformLog.ConsoleOutput = true;
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void OnProgress(ulong done, ulong total) => Progress.Add((done, total));
}
