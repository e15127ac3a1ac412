using Microsoft.Win32.SafeHandles;

namespace Ext;

/// <summary>
/// The temporary file (".name.{32 hex digits}.part" next to its destination) a download is written into while
/// its pieces arrive, so that saving the checked file is a move rather than a write on the main thread. The
/// transfers write it from the thread pool; the main thread records the pieces it holds and moves it into place
/// only when they are exactly the bytes being saved; otherwise the save writes the file itself. Held exclusively
/// while open, so that another instance's sweep of leftovers leaves it alone.
/// </summary>
internal sealed class PartFile
{
    private readonly Lock _gate = new();
    private readonly List<byte[]> _pieces = [];
    private readonly string _temporaryPath;
    private SafeFileHandle? _handle;
    private bool _failed;

    private PartFile(string destination, string temporaryPath, SafeFileHandle handle)
    {
        Destination = destination;
        _temporaryPath = temporaryPath;
        _handle = handle;
    }

    /// <summary>The full path the file is for.</summary>
    public string Destination { get; }

    /// <summary>A new temporary file's name next to <paramref name="destination"/>.</summary>
    public static string NameFor(string destination) =>
        Path.Combine(Path.GetDirectoryName(destination)!, $".{Path.GetFileName(destination)}.{Guid.NewGuid():N}.part");

    /// <summary>Opens a part file for <paramref name="destination"/> (a full path), or none when it cannot be made.</summary>
    public static PartFile? TryOpen(string destination)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            string path = NameFor(destination);
            return new PartFile(destination, path, File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None));
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // the save writes the file itself and reports what fails there
            return null;
        }
    }

    /// <summary>Writes received bytes at their offset in the file (any thread); after a failed write the file is not used.</summary>
    public void Write(long offset, ReadOnlySpan<byte> data)
    {
        lock (_gate)
        {
            if (_handle is null || _failed)
                return;
            try
            {
                RandomAccess.Write(_handle, data, offset);
            }
            catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
            {
                _failed = true;
            }
        }
    }

    /// <summary>
    /// The transfer wrote the file's last byte (its thread): a file that will replace another is synced to disk
    /// now, so that the save's own sync before the move finds nothing left to write.
    /// </summary>
    public void Complete()
    {
        if (!File.Exists(Destination))
            return;
        SafeFileHandle handle;
        lock (_gate)
        {
            if (_handle is null || _failed)
                return;
            handle = _handle;
        }
        // outside the lock: a stop meanwhile must not wait for the disk
        try
        {
            RandomAccess.FlushToDisk(handle);
        }
        catch (ObjectDisposedException)
        {
            // discarded meanwhile
        }
        catch (IOException)
        {
            lock (_gate)
                _failed = true;
        }
    }

    /// <summary>Main thread: the transfer that wrote <paramref name="piece"/> is complete; it follows the pieces before it.</summary>
    public void Holds(byte[] piece) => _pieces.Add(piece);

    /// <summary>Main thread: the next transfer writes the file from its start again.</summary>
    public void Restart() => _pieces.Clear();

    /// <summary>
    /// Moves the file to <paramref name="destination"/> when it holds exactly <paramref name="parts"/>, synced to
    /// disk first when <paramref name="sync"/>. The file is gone afterwards either way: false leaves the save to be
    /// written in full.
    /// </summary>
    public bool TryCommit(string destination, IEnumerable<byte[]> parts, bool sync)
    {
        try
        {
            lock (_gate)
            {
                if (_handle is null || _failed || destination != Destination || !parts.SequenceEqual(_pieces, ReferenceEqualityComparer.Instance))
                    return false;
                long length = 0;
                foreach (var piece in _pieces)
                    length += piece.Length;
                // an earlier answer may have been longer than the pieces kept
                RandomAccess.SetLength(_handle, length);
                if (sync)
                    RandomAccess.FlushToDisk(_handle);
                _handle.Dispose();
                _handle = null;
            }
            File.Move(_temporaryPath, destination, overwrite: true);
            return true;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            Delete();
            return false;
        }
        finally
        {
            Discard();
        }
    }

    /// <summary>Closes and removes the file (any thread); writes still arriving are dropped.</summary>
    public void Discard()
    {
        lock (_gate)
        {
            if (_handle is null)
                return;
            _handle.Dispose();
            _handle = null;
        }
        Delete();
    }

    private void Delete()
    {
        try
        {
            File.Delete(_temporaryPath);
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            // left behind; the next start's sweep removes it
        }
    }
}
