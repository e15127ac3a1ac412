namespace Ext;

/// <summary>
/// <see cref="Downloader.HandlerQueryContent"/>'s callback: (DOWNLOAD_FAILED, error text, idx) or
/// (OK, "", idx, the file's bytes, unpacked when they are a content package).
/// </summary>
public delegate void DownloadQueryCallback(Downloader.RESULT result, string text, int idx, byte[]? data);
