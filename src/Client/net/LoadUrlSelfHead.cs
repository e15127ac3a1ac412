using Platform.Lua;
using Vireo;

namespace Ext;

/// <summary>
/// Shows the player's own avatar: the URL given, or the scripts' g_App.PlayerData.head. Every enabled
/// instance is in <see cref="AllHead"/>, so one call refreshes them all. Main thread.
/// </summary>
[LuaExport]
public sealed class LoadUrlSelfHead : LoadUrlPic
{
    private static readonly HashSet<LoadUrlSelfHead> s_allHead = [];

    /// <summary>
    /// Reads the scripts' player data: null when g_App or its PlayerData table is missing, else the
    /// "head" field (which may be absent). Installed by the Lua runtime.
    /// </summary>
    [LuaHide]
    public static Func<PlayerHead?>? ReadPlayerHead { get; set; }

    public static IReadOnlyCollection<LoadUrlSelfHead> AllHead => s_allHead;

    /// <summary>Reads g_App.PlayerData.head from a script environment (the usual <see cref="ReadPlayerHead"/>); main thread.</summary>
    [LuaHide]
    public static PlayerHead? PlayerHeadOf(LuaEnvironment scripts)
    {
        ArgumentNullException.ThrowIfNull(scripts);
        if (scripts.GetGlobal("g_App") is not LuaTable app || app["PlayerData"] is not LuaTable player)
            return null;
        return new PlayerHead(player["head"] as string);
    }

    public static void RefreshAllHead(string? url)
    {
        // A world torn down without disable calls (a new host) leaves destroyed entries behind.
        s_allHead.RemoveWhere(h => h.IsDestroyed);
        foreach (var head in s_allHead.ToArray())
            head.RefreshHead(url);
    }

    public void RefreshHead(string? url)
    {
        Log.Info("LoadUrlSelfHead:RefreshHead");
        if (url is null)
        {
            if (ReadPlayerHead?.Invoke() is not { } player)
                return;
            Log.Info("LoadUrlSelfHead:RefreshHead1");
            url = player.Head;
        }
        Log.Info("LoadUrlSelfHead:url:" + url);
        this.url = url;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Log.Info("LoadUrlSelfHead:OnEnable");
        s_allHead.Add(this);
        RefreshHead(null);
    }

    protected override void OnDisable()
    {
        Log.Info("LoadUrlSelfHead:OnDisable");
        s_allHead.Remove(this);
    }

    protected override void OnDestroy() => Log.Info("LoadUrlSelfHead:OnDestroy");
}
