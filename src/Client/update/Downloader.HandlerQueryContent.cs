/*
 * Delivers downloads in memory: the downloader's Finish calls Handle, which joins the task's
 * pieces for the callback; SavesPieces stays false, so no part file is written.
 */
namespace Ext;

public sealed partial class Downloader
{
    /// <summary>Hands each fetched file (unpacked when it is a content package) to the scripts without saving it.</summary>
    public sealed class HandlerQueryContent : Handler
    {
        private readonly DownloadQueryCallback? _callback;

        public HandlerQueryContent(DownloadQueryCallback? callback, DownloadProgressCallback? callbackProgress)
            : base(callbackProgress) => _callback = callback;

        public override bool Handle(string? error, Task task)
        {
            ArgumentNullException.ThrowIfNull(task);
            // Without a callback even a success returns false, so Finish starts no further task.
            if (_callback is not { } callback)
                return false;
            if (error is not null)
            {
                callback(RESULT.DOWNLOAD_FAILED, error, task.idx, null);
                return false;
            }
            // Size and checksum are not compared here; a package that fails to unpack arrives
            // still packed.
            callback(RESULT.OK, "", task.idx, tryUncompressData(combineBytes(task)));
            return true;
        }
    }
}
