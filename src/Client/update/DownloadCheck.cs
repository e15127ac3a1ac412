using Platform.Lua;
using Vireo;

namespace Ext;

/// <summary>
/// Checks files saved in the writable-data folder against the checksums they were downloaded with, on a worker
/// thread as a step of a chain. The script adds the files (main thread) before the step is reached; the step takes
/// them as they are when it starts. Afterwards <see cref="State"/> tells the result: <c>IsOk</c> when every file
/// matched, <c>Param</c> the failed paths joined by ", " (none when all matched).
/// </summary>
[LuaExport]
public sealed class DownloadCheck
{
    private readonly List<(string Path, uint Crc)> _files = [];

    public CRoutineState State { get; } = new();

    /// <summary>Files added so far.</summary>
    public int Count => _files.Count;

    /// <summary>Adds a file, by its path relative to the writable-data folder, with the checksum it must have.</summary>
    public void Add(string path, long crc)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (crc is < 0 or > uint.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(crc), crc, "A checksum is a 32-bit unsigned number.");
        _files.Add((path, (uint)crc));
    }

    /// <summary>Appends the check to <paramref name="chain"/>: the files are taken on the main thread and read on a worker.</summary>
    public VAsync AppendTo(VAsync chain)
    {
        ArgumentNullException.ThrowIfNull(chain);
        (string Path, uint Crc)[] files = [];
        return chain
            .Then(() => files = [.. _files])
            .Thread(done =>
            {
                var failed = files.Where(f => !Matches(f.Path, f.Crc)).Select(f => f.Path).ToList();
                State.IsOk = failed.Count == 0;
                State.Param = failed.Count == 0 ? null : string.Join(", ", failed);
                done();
            });
    }

    // Worker thread: no logging here, the script reports the outcome.
    private static bool Matches(string relative, uint expected)
    {
        if (!DataFolderPath.TryResolve(relative, out var full, out _) || !File.Exists(full))
            return false;
        try
        {
            using var file = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            var buffer = new byte[81920];
            uint crc = 0;
            int read;
            while ((read = file.Read(buffer, 0, buffer.Length)) > 0)
                crc = CRC32.Append(crc, buffer.AsSpan(0, read));
            return crc == expected;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
