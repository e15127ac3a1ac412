using System.Globalization;

namespace Ext;

public sealed partial class Downloader
{
    /// <summary>
    /// Saves content updates: checks the length against the task's size, then the checksum, unpacks a content
    /// package and saves the file. A mismatch empties the task's pieces, so the next start fetches it anew.
    /// </summary>
    public sealed class HandlerUpdate : Handler
    {
        private readonly DownloadUpdateCallback? _callback;

        public HandlerUpdate(DownloadUpdateCallback? callback, DownloadProgressCallback? callbackProgress)
            : base(callbackProgress) => _callback = callback;

        internal override bool SavesPieces => true;

        public override bool Handle(string? error, Task task)
        {
            ArgumentNullException.ThrowIfNull(task);
            if (_callback is not { } callback)
                return false;
            if (error is not null)
            {
                callback(RESULT.DOWNLOAD_FAILED, error, task.idx);
                return false;
            }
            long length = task.ReceivedLength;
            // a size of 0 is "not given": there is nothing to compare
            if (task.size != 0 && length != task.size)
            {
                task.Reset();
                callback(RESULT.SIZE_NOT_MATCH, length.ToString(CultureInfo.InvariantCulture), task.idx);
                return false;
            }
            uint crc = task.ReceivedCrc;
            if (crc != task.crc)
            {
                task.Reset();
                callback(RESULT.CRC32_NOT_MATCH, crc.ToString(CultureInfo.InvariantCulture), task.idx);
                return false;
            }
            // only a package needs its pieces joined; any other file is written from them as they are
            IEnumerable<byte[]> saved = IsPackage(task) ? [tryUncompressData(combineBytes(task))] : task.chunks;
            if (!SaveFile(task, saved))
            {
                callback(RESULT.SAVE_FILE_FAILED, task.path, task.idx);
                return false;
            }
            callback(RESULT.OK, "", task.idx);
            return true;
        }
    }
}
