namespace Ext;

/// <summary>
/// <see cref="Downloader.HandlerUpdate"/>'s callback: (result, text, idx) where text is "" for OK, the error for
/// DOWNLOAD_FAILED, the received length for SIZE_NOT_MATCH, the computed checksum for CRC32_NOT_MATCH (both
/// in decimal) and the path for SAVE_FILE_FAILED.
/// </summary>
public delegate void DownloadUpdateCallback(Downloader.RESULT result, string text, int idx);
