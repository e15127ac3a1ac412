namespace Ext;

public sealed partial class Downloader
{
    /// <summary>What a finished task reports to the scripts.</summary>
    public enum RESULT
    {
        OK = 0,
        DOWNLOAD_FAILED = 1,
        SAVE_FILE_FAILED = 2,
        CRC32_NOT_MATCH = 3,
        SIZE_NOT_MATCH = 4,
    }
}
