namespace Ext;

/// <summary>Progress over all tasks of a downloader: bytes done and bytes in total.</summary>
public delegate void DownloadProgressCallback(ulong downloadedSize, ulong totalSize);
