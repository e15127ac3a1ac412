using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>Opens the system share sheet; its answer is logged on the main thread.</summary>
public static class NativeShareInfo
{
    public static void Share(string subject, string text, string url) => _ = ShareAsync(subject ?? "", text ?? "", url ?? "");

    private static async Task ShareAsync(string subject, string text, string url)
    {
        var (result, target) = await SdkServices.Share(subject, text, url).ConfigureAwait(false);
        MainThreadDispatcher.Default.Enqueue(() => Log.Info("Share result: " + result + ", selected app: " + target));
    }
}
