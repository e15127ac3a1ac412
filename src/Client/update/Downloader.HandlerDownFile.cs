namespace Ext;

public sealed partial class Downloader
{
    /// <summary>Saves each fetched file as it came, at the task's path under the writable-data folder.</summary>
    public sealed class HandlerDownFile : Handler
    {
        private readonly DownloadFileCallback? _callback;

        public HandlerDownFile(DownloadFileCallback? callback, DownloadProgressCallback? callbackProgress)
            : base(callbackProgress) => _callback = callback;

        internal override bool SavesPieces => true;

        public override bool Handle(string? error, Task task)
        {
            ArgumentNullException.ThrowIfNull(task);
            if (_callback is not { } callback)
                return false;
            if (error is not null)
            {
                callback(RESULT.DOWNLOAD_FAILED, task.path);
                return false;
            }
            // SaveFile puts the failure text in the log
            if (!SaveFile(task, task.chunks))
            {
                callback(RESULT.SAVE_FILE_FAILED, task.path);
                return false;
            }
            callback(RESULT.OK, task.path);
            return true;
        }
    }
}
