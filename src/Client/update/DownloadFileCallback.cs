namespace Ext;

/// <summary><see cref="Downloader.HandlerDownFile"/>'s callback: (result, the task's path).</summary>
public delegate void DownloadFileCallback(Downloader.RESULT result, string path);
