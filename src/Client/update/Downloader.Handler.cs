namespace Ext;

public sealed partial class Downloader
{
    /// <summary>
    /// Decides what happens to each finished task and hears the progress. Called by the downloader's
    /// routines on the main thread.
    /// </summary>
    public abstract class Handler
    {
        private readonly DownloadProgressCallback? _callbackProgress;

        protected Handler(DownloadProgressCallback? callbackProgress) => _callbackProgress = callbackProgress;

        /// <summary>A task finished (<paramref name="error"/> set when its request failed); true lets the downloader start further work.</summary>
        public abstract bool Handle(string? error, Task task);

        /// <summary>Saves finished tasks from their pieces as they are, so they are worth writing while they arrive.</summary>
        internal virtual bool SavesPieces => false;

        /// <summary>Bytes done and in total over all tasks of the downloader.</summary>
        public virtual void HandleProgress(ulong downloadedSize, ulong totalSize) =>
            _callbackProgress?.Invoke(downloadedSize, totalSize);
    }
}
