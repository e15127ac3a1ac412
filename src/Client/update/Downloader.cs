using System.Collections;
using Platform.Routines;
using Vireo;

namespace Ext;

/// <summary>
/// Fetches the scripts' list of files over HTTP: up to a number of downloads at once, each a routine that
/// resumes every frame on the game's component (<see cref="Helper.GameComponent"/>, so Helper.StopAllDelay
/// stops them too); files of known size come in ranged pieces of speedLimit × <see cref="REQ_SIZE"/> + 1
/// bytes that are kept across <see cref="stop"/> and <see cref="start"/>. Each finished task goes to the <see cref="Handler"/>, which checks, unpacks, saves
/// and calls the scripts back; progress is reported over all tasks.
/// <para>
/// Main thread only: the routines, the handlers and every callback. The transfers run in the HTTP client,
/// whose completions the routines observe once per frame (or every waitTime seconds). They also take each
/// piece's checksum and, for a handler that saves files, write the piece into a temporary file next to the
/// destination, so that the main thread checks a file by joining checksums and saves it with a move.
/// </para>
/// </summary>
public sealed partial class Downloader
{
    private static readonly byte[] s_packageMagic = [0x70, 0x6B, 0x67, 0x00];
    private const int PACKAGE_HEADER_SIZE = 8;

    private readonly float _speedLimit;
    private readonly float _waitTime;
    private readonly Task[] _taskList;
    private readonly int _maxWorkerNum;
    private readonly Handler _handler;
    private int _curWorkerNum;

    public Downloader(Task[] tasks, int maxWorker, Handler handler, float speedLimit, float waitTime)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        ArgumentNullException.ThrowIfNull(handler);
        if (Array.IndexOf(tasks, null) is var hole and >= 0)
            throw new ArgumentException($"task {hole} of the list is missing", nameof(tasks));
        _taskList = tasks;
        _maxWorkerNum = maxWorker;
        _handler = handler;
        _speedLimit = speedLimit;
        _waitTime = waitTime;
        LeftoverParts.SweepOnce();
    }

    /// <summary>Base size of one ranged request in bytes (512 KiB).</summary>
    public static uint REQ_SIZE { get; set; } = 524288;

    /// <summary>Time-out of each HTTP request in seconds.</summary>
    public static int TimeOut { get; set; } = 30;

    /// <summary>Scratch buffer for unpacking, shared by all downloaders (main thread).</summary>
    internal static byte[] Buffer { get; } = new byte[65536];

    /// <summary>Downloads running now.</summary>
    internal int WorkerCount => _curWorkerNum;

    /// <summary>Stops what runs, then starts work: unfinished tasks continue from the bytes they hold.</summary>
    public void start()
    {
        stop();
        tryToWork();
    }

    /// <summary>Stops every running download; the pieces received so far stay.</summary>
    public void stop()
    {
        foreach (var task in _taskList)
        {
            // an abandoned transfer may still be writing; what resumes is saved from the pieces
            task.DiscardPart();
            if (task.routine is not { } routine)
                continue;
            task.Runner?.StopRoutine(routine);
            task.routine = null;
            task.Runner = null;
            task.Request?.Abandon();
            task.Request = null;
            _curWorkerNum--;
        }
    }

    /// <summary>Ceiling on what one content package may unpack to; a larger stream counts as damaged. Not for scripts.</summary>
    [Platform.Lua.LuaHide]
    public static long MaxUnpackedBytes { get; set; } = 256L * 1024 * 1024;

    /// <summary>The unpacked bytes of a content package (70 6B 67 00, 4 bytes, a zlib stream); any other data as it is.</summary>
    public static byte[] tryUncompressData(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length <= s_packageMagic.Length || !data.AsSpan().StartsWith(s_packageMagic) || data.Length < PACKAGE_HEADER_SIZE)
            return data;
        if (ZlibData.TryInflate(data, PACKAGE_HEADER_SIZE, Buffer, out var unpacked, MaxUnpackedBytes, out var overCeiling))
            return unpacked;
        if (overCeiling)
            Log.Error($"Downloader: a content package unpacks past the ceiling of {MaxUnpackedBytes} bytes; it is kept as it came, as damaged data");
        return data;
    }

    /// <summary>False when the file (relative to the writable-data folder) does not exist; else true and its <see cref="CRC32"/>.</summary>
    public static bool getFileCRC32(string path, ref uint crc)
    {
        crc = 0;
        if (!DataFolderPath.TryResolve(path, out var full, out var problem))
        {
            Log.Error($"Downloader.getFileCRC32: {problem}");
            return false;
        }
        if (!File.Exists(full))
            return false;
        try
        {
            using var file = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            var buffer = new byte[81920];
            int read;
            while ((read = file.Read(buffer, 0, buffer.Length)) > 0)
                crc = CRC32.Append(crc, buffer.AsSpan(0, read));
            return true;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Downloader.getFileCRC32: cannot read '{path}': {failed.Message}");
            crc = 0;
            return false;
        }
    }

    /// <summary>All chunks of a task in one new array, in order.</summary>
    internal static byte[] combineBytes(Task task)
    {
        var joined = GC.AllocateUninitializedArray<byte>(checked((int)task.ReceivedLength));
        int at = 0;
        foreach (var chunk in task.chunks)
        {
            chunk.CopyTo(joined, at);
            at += chunk.Length;
        }
        return joined;
    }

    /// <summary>True when the task's bytes start as a content package does, so that they must be unpacked.</summary>
    internal static bool IsPackage(Task task)
    {
        Span<byte> head = stackalloc byte[PACKAGE_HEADER_SIZE];
        int at = 0;
        foreach (var chunk in task.chunks)
        {
            int take = Math.Min(chunk.Length, head.Length - at);
            chunk.AsSpan(0, take).CopyTo(head[at..]);
            at += take;
            if (at == head.Length)
                break;
        }
        return at > s_packageMagic.Length && head.StartsWith(s_packageMagic);
    }

    /// <summary>
    /// Writes a checked file, <paramref name="parts"/> one after another, under the writable-data folder at the
    /// task's path (carriage returns and line feeds removed): into a temporary file next to it, then moved into
    /// place. False, with the reason in the log, for a path outside the folder or a write that fails.
    /// </summary>
    internal static bool SaveFile(Task task, IEnumerable<byte[]> parts)
    {
        task.path = SavedPath(task.path);
        if (!DataFolderPath.TryResolve(task.path, out var full, out var problem))
        {
            Log.Error($"Downloader: cannot save task {task.idx}: {problem}");
            return false;
        }
        string? temporary = null;
        try
        {
            string folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            // Replacing a good file: its successor must be on disk before the move, or a power cut could leave
            // neither. A new file costs no such wait; a damaged one is caught by its checksum next time.
            bool replacing = File.Exists(full);
            // the part file written while the pieces arrived, when it holds just these bytes
            if (task.Part is { } written)
            {
                task.Part = null;
                if (written.TryCommit(full, parts, sync: replacing))
                    return true;
            }
            temporary = PartFile.NameFor(full);
            // unbuffered: each part goes to the system in one write
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 0))
            {
                foreach (var part in parts)
                    file.Write(part);
                file.Flush(flushToDisk: replacing);
            }
            File.Move(temporary, full, overwrite: true);
            return true;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Downloader: cannot save '{task.path}' to '{full}': {failed.Message}");
            if (temporary is not null)
            {
                try
                {
                    File.Delete(temporary);
                }
                catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
                {
                    // left behind; the next save of this path writes a new temporary file
                }
            }
            return false;
        }
    }

    private static string SavedPath(string? path) =>
        (path ?? "").Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);

    /// <summary>Starts downloads for the first waiting tasks in list order until every worker is busy.</summary>
    private void tryToWork()
    {
        while (_curWorkerNum < _maxWorkerNum)
        {
            Task? next = null;
            foreach (var task in _taskList)
            {
                if (task.routine is null && !task.IsDone)
                {
                    next = task;
                    break;
                }
            }
            if (next is null)
                return;
            _curWorkerNum++;
            // on the game's component, so that it ends with the game's other routines (Helper.StopAllDelay)
            next.Runner = Helper.GameRunner;
            next.routine = next.Runner.StartRoutine(Download(next));
        }
    }

    private IEnumerator Download(Task task)
    {
        // a file the handler will save is written as it arrives, from its first byte on
        if (_handler.SavesPieces && task.Part is null && task.chunks.Count == 0
            && DataFolderPath.TryResolve(SavedPath(task.path), out var destination, out _))
            task.Part = PartFile.TryOpen(destination);
        DownloadRequest request;
        if (task.size == 0)
        {
            request = DownloadRequest.Start(task.url, null, null, TimeOut, task.Part);
        }
        else
        {
            long from = task.ReceivedLength;
            uint span = (uint)(_speedLimit * REQ_SIZE);
            request = DownloadRequest.Start(task.url, from, from + span, TimeOut, task.Part);
        }
        task.Request = request;
        // always yield first: the routine must not finish inside the StartRoutine call that tryToWork makes
        do
        {
            if (task.size != 0)
                ReportProgress(request.BytesReceived);
            yield return _waitTime > 0 ? new WaitForSeconds(_waitTime) : null;
        }
        while (!request.IsCompleted);
        Finish(task, request);
    }

    private void Finish(Task task, DownloadRequest request)
    {
        task.routine = null;
        task.Request = null;
        task.Runner = null;
        _curWorkerNum--;

        if (request.Error is null && request.Data is { } data)
        {
            if (request.WholeFile)
                task.ClearPieces();
            if (data.Length > 0)
                task.AddPiece(data, request.DataCrc);
            // the file ends here: an unsized task's one request, an empty piece, or the last piece of the file
            if (task.size == 0 || data.Length == 0 || request.WholeFile
                || request.FileLength is { } length && task.ReceivedLength >= length)
                task.Ended = true;
        }

        if (request.Error is { } error)
        {
            stop();
            _handler.Handle(error, task);
            return;
        }

        ReportProgress(0);
        if (!task.IsDone)
        {
            tryToWork();
            return;
        }
        bool more;
        try
        {
            more = _handler.Handle(null, task);
        }
        finally
        {
            // saved by now, or not to be saved from these pieces
            task.DiscardPart();
        }
        if (more)
            tryToWork();
    }

    private void ReportProgress(long partial)
    {
        ulong total = 0;
        ulong done = (ulong)Math.Max(0, partial);
        foreach (var task in _taskList)
        {
            ulong expected = Math.Max(1u, task.size);
            total += expected;
            done += Math.Min((ulong)task.ReceivedLength, expected);
        }
        _handler.HandleProgress(done, total);
    }
}
