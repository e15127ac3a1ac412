/*
 * Runs a Lua script against rollers and paytable components built in code, then checks what the
 * script recorded and what it filled in. The constructor registers the exports and starts
 * collecting script errors, and the test hands its objects to the script as globals before running
 * the chunk. Frames then run until the script sets its global done to true, and only after that
 * are report() and the filled components read.
 */
using Client.LuaGenerated;
using Platform.Lua;
using Platform.Scene;
using Platform.UI;
using Vireo;

namespace Client.Tests.Reels.Roller;

public sealed class LuaRollerTests : IDisposable
{
    private static readonly string ScriptPath = Path.Combine(AppContext.BaseDirectory, "reels", "lua", "roller.lua");

    private readonly LuaEnvironment _lua = new();
    /// <summary>
    /// The ErrorRaised handler adds to this list, so an error raised while frames run is still seen
    /// by the assertion at the end of the test.
    /// </summary>
    private readonly List<LuaErrorEventArgs> _errors = [];

    public LuaRollerTests()
    {
        LuaExports.Register(_lua);
        _lua.ErrorRaised += (_, e) => _errors.Add(e);
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// The object is inactive while the component is added and prepare fills its fields. It is
    /// activated last, so the component first becomes active with its template and content already
    /// set.
    /// </summary>
    private static T Component<T>(string name, Action<T> prepare) where T : Behaviour
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.SetActive(false);
        var c = o.AddComponent<T>();
        prepare(c);
        o.SetActive(true);
        return c;
    }

    private static Transform Child(string name, Transform parent, params Type[] components)
    {
        var o = new SceneObject(name, [typeof(RectTransform), .. components]);
        o.transform.SetParent(parent, false);
        return o.transform;
    }

    [Fact]
    public void A_script_spins_the_rollers_hears_the_stops_in_column_order_and_fills_the_paytable()
    {
        var rig = RollerRig.Create(4);
        var lines = Component<PaytableLines>("Lines", l =>
        {
            var diagram = Child("diagram", l.transform);
            Child("no", diagram, typeof(Text));
            Child("content", diagram, typeof(GridLayoutGroup));
            diagram.sceneObject.SetActive(false);
            l.template = (RectTransform)diagram;
            l.content = (RectTransform)Child("content", l.transform);
        });
        var payIcon = Component<PaytableIcon>("Pay", p =>
        {
            var row = Child("row", p.transform);
            Child("lj", row, typeof(Text));
            Child("bs", row, typeof(Text));
            row.sceneObject.SetActive(false);
            p.template = row;
            p.content = Child("content", p.transform);
        });
        var blocks = Component<PaytableIcons>("Blocks", b =>
        {
            var block = Child("block", b.transform);
            Child("icon", block, typeof(Image));
            var row = Child("text", Child("text_list", block));
            Child("lj", row, typeof(Text));
            Child("bs", row, typeof(Text));
            block.sceneObject.SetActive(false);
            b.template = (RectTransform)block;
            b.content = Child("content", b.transform);
        });
        _lua.SetGlobal("blocks", blocks);
        _lua.SetGlobal("pictures", rig.Pictures.Take(2).ToList());
        _lua.SetGlobal("group", rig.Group);
        _lua.SetGlobal("lines", lines);
        _lua.SetGlobal("payIcon", payIcon);

        _lua.DoChunk(File.ReadAllBytes(ScriptPath), "@roller.lua");
        // A global that is not yet set is not the boolean true, so frames go on until the script
        // itself assigns true; if it never does, RunUntil fails the test.
        rig.RunUntil(() => _lua.GetGlobal("done") is true);

        Assert.Empty(_errors);
        var results = _lua.DoString("return report()");
        // Each entry is the column, a colon and its five ids from the top, in the order the stops
        // were heard. The exclamation mark stands on column 3 alone, the last of the four.
        Assert.Equal("0:1,2,1,2,3 1:2,3,1,2,3 2:3,4,1,2,3 3!:4,5,1,2,3", results[0]);
        Assert.DoesNotContain("=false", (string)results[1]!);
        Assert.Equal(2, lines.content!.childCount);
        rig.Host.RunFrame(1f / 60f);
        Assert.Equal(2, blocks.content!.childCount);
        Assert.Equal(["  2.5", "  10"], Enumerable.Range(0, 2).Select(i => blocks.content.GetChild(1).Find("text_list")!.GetChild(i).Find("bs")!.GetComponent<Text>()!.text));
        // The paytable rows are read in child order, so this checks their sequence as well as
        // their texts.
        Assert.Equal(["3X", "4X", "5X"], Enumerable.Range(0, payIcon.content!.childCount)
            .Select(i => payIcon.content.GetChild(i).Find("lj")!.GetComponent<Text>()!.text));
    }
}
