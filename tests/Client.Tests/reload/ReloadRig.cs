using Client.Tests.lua;
using Client.Tests.resources;
using Client.Tests.ui;
using Platform.EventSystems;
using Platform.Lua;
using Platform.Scene;
using Verso;
using Vireo.Reload;
using Vireo.UI;

namespace Client.Tests.reload;

/// <summary>
/// A client run with a hot reload watching its content folder and then the shop window open: scripts below "Lua",
/// content rebuilt by the content tool. Files are saved for real and frames run until the watcher has reported.
/// </summary>
internal sealed class ReloadRig : IDisposable
{
    public const string SCRIPT_FILE = "Lua/ui/Shop.lua";
    public const string TEMPLATE_FILE = WindowContent.TEMPLATE + ".template";

    /// <param name="content">More content, written and built before the watching starts.</param>
    public ReloadRig(Action<ContentFixture>? content = null)
    {
        WindowContent.AddShop(Run);
        if (content is not null)
        {
            content(Run.Content);
            Run.BuildContent();
        }
        Save(SCRIPT_FILE, WindowContent.SHOP_SCRIPT);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Reload = HotReload.Start(Run.Content.Source, "Lua");
        Run.Run("state = CS.Vireo.UI.UIModule.Instance:OpenWindow('Shop', 'ui/shop', 'ui.Shop', nil)");
        State = (UILoadState)Run.Global("state")!;
        Run.RunUntil(() => !State.IsLoading);
        Run.Frames(1);
        Reload.RebuildContent = _ =>
        {
            try
            {
                Run.BuildContent();
                return null;
            }
            catch (ContentTool.ContentToolException e)
            {
                return e.Message;
            }
        };
        Reload.Reported += Reports.Add;
    }

    public LuaRun Run { get; } = new();

    public HotReload Reload { get; }

    public UILoadState State { get; }

    public List<ReloadReport> Reports { get; } = [];

    public LuaUIController Window => (LuaUIController)State.UIWindow!;

    public LuaTable Table => Window.GetLuaTable()!;

    public void Save(string relative, string text) => ClientEnvironment.WriteFile(Run.Content.Source, relative, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Runs frames until <paramref name="count"/> reports in all have come.</summary>
    public void WaitForReports(int count) => Run.RunUntil(() => Reports.Count >= count);

    /// <summary>Runs frames for a further quarter second of real time, so late file events would have been taken.</summary>
    public void Settle()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromMilliseconds(250))
        {
            Run.Frames(1);
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        Reload.Dispose();
        Run.Dispose();
    }
}
