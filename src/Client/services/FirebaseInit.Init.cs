using Platform.Scene;
using Platform.Services;
using Vireo;

namespace Ext;

public static partial class FirebaseInit
{
    public const string HANDLER_OBJECT = "FirebaseMessageHandler";

    /// <summary>
    /// Creates the push-message handler (kept across scene changes), asks the SDK to check its dependencies and,
    /// on the main thread once it answers, sets <see cref="ready"/> and starts the handler. Main thread.
    /// </summary>
    public static void Init()
    {
        var holder = new SceneObject(HANDLER_OBJECT);
        EngineObject.DontDestroyOnLoad(holder);
        var handler = holder.AddComponent<FirebaseMessageHandler>();
        Log.Info("================Firebase Init==11111111=============");
        _ = CheckThenStartAsync(handler);
    }

    private static async Task CheckThenStartAsync(FirebaseMessageHandler handler)
    {
        string status;
        try
        {
            status = await SdkServices.CheckDependencies().ConfigureAwait(false);
        }
        catch (Exception e) when (e is InvalidOperationException or HttpRequestException or TaskCanceledException)
        {
            status = "Failed: " + e.Message;
        }
        MainThreadDispatcher.Default.Enqueue(() =>
        {
            if (status != "Available")
            {
                Log.Error("Could not resolve all Firebase dependencies: {0}", status);
                return;
            }
            ready = true;
            Log.Info("================Firebase Init===============");
            if (!handler.IsDestroyed)
                handler.OnInit();
        });
    }
}
