/*
 * Builds a complete reel machine in code and steps it by hand, so tests can follow it frame by
 * frame. Create wires an inactive scene, lets the caller adjust it, adds the recording listeners
 * and only then activates it. Step advances the frame number and the host together, and the RunTo
 * methods repeat it until a status is reached. The remaining checks compare icon positions with
 * the line grid and with the ids of big icons.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo;

namespace Client.Tests.Reels.Ruler;

/// <summary>
/// A six-reel, four-line ruler machine (lines 100 high) on a headless host: plain icons 1 … 6, a 2×2 giant
/// 7 and a 3×3 giant 8 (both also plain icons), seeded draws. Every report is recorded with its frame.
/// </summary>
internal sealed class RulerRig
{
    public const float Line = 100f;
    public const int Lines = 4;
    public const int Reels = 6;
    public const int Small = 7;
    public const int Large = 8;

    /// <summary>
    /// Rows are lines from the top and columns are reels, so this table is 4 by 6. Draws has six
    /// rows, as many as there are reels, each with ids 1 to 8 and so including both giants.
    /// </summary>
    public const string Opening = "1,2,3,4,5,6\n2,3,4,5,6,1\n3,4,5,6,1,2\n4,5,6,1,2,3";
    public const string Draws = "1,2,3,4,5,6,7,8\n1,2,3,4,5,6,7,8\n1,2,3,4,5,6,7,8\n1,2,3,4,5,6,7,8\n1,2,3,4,5,6,7,8\n1,2,3,4,5,6,7,8";

    public required HeadlessHost Host { get; init; }
    public required OlvarisRoller Machine { get; init; }
    public required OlvarisIconRuler Ruler { get; init; }
    public required RectTransform BigContent { get; init; }
    public int Frame { get; private set; }
    /// <summary>
    /// The result is stored as the machine handed it over, without a copy.
    /// </summary>
    public List<(int Reel, List<int> Result, int Frame)> Stops { get; } = [];
    public List<(int Reel, int Frame)> Sounds { get; } = [];
    public int Loops { get; set; }
    /// <summary>
    /// Settable, so a test that spins the same rig many times can start the count again.
    /// </summary>
    public int StopAlls { get; set; }

    /// <summary>
    /// The prepare callback runs after the defaults and before activation, so it can override any
    /// setting and choose the first mode. The seed feeds only the ruler's own draws, not the
    /// results a test deals. With listen false no listener is added at all.
    /// </summary>
    public static RulerRig Create(Action<OlvarisRoller, OlvarisIconRuler>? prepare = null, int seed = 7, bool listen = true)
    {
        var host = new HeadlessHost();
        var root = new SceneObject("Tower", typeof(RectTransform));
        // Stays inactive until everything is assigned, so that activation finds the ruler,
        // contents and speeds in place.
        root.SetActive(false);
        var content = Rect("content", root.transform, new Vector2(Reels * Line, Lines * Line));
        var bigContent = Rect("big", root.transform, Vector2.Zero);
        bigContent.pivot = new Vector2(0.5f, 0f);
        var maskContent = Rect("masks", root.transform, new Vector2(Reels * Line, Lines * Line));
        var ruler = root.AddComponent<OlvarisIconRuler>();
        ruler.bigContent = bigContent;
        ruler.initIcons = Opening;
        ruler.randomIcons = Draws;
        // The order matters: templateIndex in the big-icon configs points into this array, 1 for
        // the 2×2 cell and 2 for the 3×3 one.
        ruler.templates = [IconTemplate("cell", 1, 1), IconTemplate("giant2", 2, 2), IconTemplate("giant3", 3, 3)];
        ruler.iconConfigs = Enumerable.Range(1, Large).Select(id => new IconConfig { id = id, name = "i" + id, icon = Picture("p" + id), iconBlur = Picture("b" + id) }).ToArray();
        ruler.bigIconConfigs =
        [
            new BigIconConfig { id = Small, lineCount = 2, rowCount = 2, icon = Picture("g7"), iconBlur = Picture("gb7"), templateIndex = 1 },
            new BigIconConfig { id = Large, lineCount = 3, rowCount = 3, icon = Picture("g8"), iconBlur = Picture("gb8"), templateIndex = 2 },
        ];
        ruler.RandomSource = new SystemReelRandom(seed);
        var machine = root.AddComponent<OlvarisRoller>();
        machine.content = content;
        machine.maskContent = maskContent;
        machine.ruler = ruler;
        machine.lineCount = Lines;
        machine.rowCount = Reels;
        machine.iconHeight = Line;
        machine.maxSpeed = -3000f;
        machine.blurSpeed = -1500f;
        machine.startTime = 0.2f;
        machine.breakTime = 0.5f;
        prepare?.Invoke(machine, ruler);
        // Made before the listeners because they write to it; each reads Frame at the moment of
        // its report, not now.
        var rig = new RulerRig { Host = host, Machine = machine, Ruler = ruler, BigContent = bigContent };
        if (listen)
        {
            machine.AddListener(() => rig.Loops++, (r, result) => rig.Stops.Add((r, result, rig.Frame)),
                () => rig.StopAlls++, r => rig.Sounds.Add((r, rig.Frame)));
        }
        root.SetActive(true);
        return rig;
    }

    public void Step(float dt)
    {
        // Raised before the host runs, so all reports made during this frame carry its number.
        Frame++;
        Host.RunFrame(dt);
    }

    /// <summary>Frames until the ramp is done and stops may be asked.</summary>
    public void RunToFullSpeed(float dt = 1f / 60f)
    {
        // The cap turns a machine that never gets up to speed into a failed assertion instead of
        // an endless loop.
        for (var i = 0; i < 200 && Machine.CurrentStatus != OlvarisRoller.Status.Waite; i++)
            Step(dt);
        Assert.Equal(OlvarisRoller.Status.Waite, Machine.CurrentStatus);
    }

    /// <summary>
    /// Asks dt for a new length on each frame, so callers can vary the frame rate. A machine that
    /// is already idle gets no frame at all.
    /// </summary>
    public void RunToIdle(Func<float> dt, int maxFrames = 2_000)
    {
        for (var i = 0; i < maxFrames && Machine.CurrentStatus != OlvarisRoller.Status.Idle; i++)
            Step(dt());
        Assert.Equal(OlvarisRoller.Status.Idle, Machine.CurrentStatus);
    }

    /// <summary>The base ids on the visible lines of a reel, top first.</summary>
    public List<int> Showing(int reel) => Machine.GetAllIcons()[reel];

    /// <summary>Every icon of every reel rests on a whole line.</summary>
    public void AssertOnWholeLines()
    {
        for (var r = 0; r < Reels; r++)
        {
            for (var line = 0; line < Lines; line++)
            {
                var icon = Machine.GetIcon(line, r);
                Assert.NotNull(icon);
                Assert.Equal(line * Line, icon.Y, 0.01f);
            }
        }
    }

    /// <summary>Every visible big-icon cell sits where its whole picture and its neighbour cells say it should.</summary>
    public void AssertBigIconsWhole()
    {
        for (var r = 0; r < Reels; r++)
        {
            for (var line = 0; line < Lines; line++)
            {
                var icon = Machine.GetIcon(line, r);
                // A plain id is its own base, so only cells of big icons go on to the checks
                // below.
                if (icon is null || IconRuler.ParseBaseId(icon.ID) == icon.ID)
                    continue;
                var width = (icon.ID >> 12) & 0xF;
                var cell = icon.ID & 0xFF;
                Assert.NotNull(icon.big);
                var whole = icon.big!;
                Assert.True(whole.sceneObject.activeSelf, "the whole picture of a visible cell is hidden");
                var cellBottom = BigContent.InverseTransformPoint(icon.transform.position).Y;
                // The integer division gives the cell's row within the giant: cell 7 of a 3×3 is
                // in row 2, so its bottom must lie 200 above the foot of the whole picture.
                Assert.Equal(whole.Y + cell / width * Line, cellBottom, 0.05f);
                // The remainder is the column: cell 7 is in column 1, so the giant begins one reel
                // to the left, and the whole picture must share that reel's X.
                var leftCell = cell % width;
                var first = r - leftCell;
                var wholeX = whole.transform.position.X;
                Assert.Equal(Machine.GetRow(first).transform.position.X, wholeX, 0.05f);
            }
        }
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 size)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)o.transform;
        rect.SetParent(parent, false);
        rect.sizeDelta = size;
        return rect;
    }

    private static OlvarisIconDefault IconTemplate(string name, int width, int height)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        o.SetActive(false);
        var rect = (RectTransform)o.transform;
        rect.sizeDelta = new Vector2(width * Line, height * Line);
        // Puts the pivot at the bottom centre of the leftmost cell: for width 3 it is a sixth of
        // 300, or 50. Placing a giant at its first reel's X then covers the reels to the right.
        rect.pivot = new Vector2(0.5f / width, 0f);
        var icon = o.AddComponent<OlvarisIconDefault>();
        icon.icon = Child("icon", rect, typeof(Image)).GetComponent<Image>();
        icon.iconBlur = Child("blur", rect, typeof(Image)).GetComponent<Image>();
        var mask = Child("mask", rect, typeof(Image));
        mask.GetComponent<Image>()!.color = new Color(0f, 0f, 0f, 0.5f);
        icon.darkMask = mask.AddComponent<OlvarisIconMask>();
        mask.SetActive(false);
        return icon;
    }

    private static SceneObject Child(string name, Transform parent, params Type[] components)
    {
        var o = new SceneObject(name, [typeof(RectTransform), .. components]);
        o.transform.SetParent(parent, false);
        return o;
    }

    private static Sprite Picture(string name) =>
        Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f, default, name);
}
