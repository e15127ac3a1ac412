using Platform.Hosting;
using Platform.Scene;

namespace Ext;

/// <summary>
/// The component that download routines run on: one per host, on an object that survives scene changes,
/// made the first time a downloader starts work (the game's main component takes this role once it exists).
/// Main thread.
/// </summary>
public sealed class DownloaderRunner : Behaviour
{
    public const string OBJECT_NAME = "[Downloader]";

    private static DownloaderRunner? s_instance;
    private static Host? s_host;

    internal static DownloaderRunner Instance
    {
        get
        {
            // a new host starts a new world, in which the old object no longer runs
            if (s_instance is { IsDestroyed: false } live && ReferenceEquals(s_host, Host.Current))
                return live;
            var owner = new SceneObject(OBJECT_NAME);
            DontDestroyOnLoad(owner);
            s_instance = owner.AddComponent<DownloaderRunner>();
            s_host = Host.Current;
            return s_instance;
        }
    }
}
