/*
 * Builds a working set of rollers from code, so a test needs no asset files. Create makes the
 * host, the pictures, one icon template that the rollers share and the columns under an inactive
 * root, then activates the root and attaches the recording callbacks. Tests start and stop through
 * Group, move time on with RunUntil or Host, and read Stops, States, Completes and Showing.
 * Nothing here empties the records, so a test with several spins must clear them or count across
 * spins.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Vireo;

namespace Client.Tests.Reels.Roller;

/// <summary>
/// A group of rollers 500 high with 5 rows (pitch 100) and 7 icons each, over a catalogue of six pictures,
/// seeded draws and a headless host. Every state write and stop report is recorded.
/// </summary>
internal sealed class RollerRig
{
    public const float Pitch = 100f;
    public const int Rows = 5;
    public const int IconCount = 7;
    public const int Kinds = 6;

    public required HeadlessHost Host { get; init; }
    public required SlotRollerGroup Group { get; init; }
    public required Sprite[] Pictures { get; init; }
    public List<(int Column, bool IsLast, List<int> Result)> Stops { get; } = [];
    public List<(int Column, SlotRoller.STATE State)> States { get; } = [];
    public int Completes { get; set; }

    public static RollerRig Create(int columns, Action<SlotRoller>? prepare = null, int seed = 7)
    {
        var host = new HeadlessHost();
        // Twelve sprites are made: the first six are the sharp pictures and the next six the
        // blurred ones. Id 3, for example, shows pictures[2] and blurs to pictures[8].
        var pictures = Enumerable.Range(0, Kinds * 2)
            .Select(i => Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f, default, "p" + i)).ToArray();
        var template = new SceneObject("IconTemplate", typeof(RectTransform));
        template.SetActive(false);
        var icon = template.AddComponent<SlotRollerIcon>();
        icon.icon = new SceneObject("icon", typeof(RectTransform), typeof(Image)).GetComponent<Image>();
        icon.icon!.transform.SetParent(template.transform, false);
        icon.iconBlur = new SceneObject("blur", typeof(RectTransform), typeof(Image)).GetComponent<Image>();
        icon.iconBlur!.transform.SetParent(template.transform, false);

        var root = new SceneObject("Rollers", typeof(RectTransform));
        // The root stays inactive until the catalogue, the random source and the rollers are in
        // place, so the components do not come alive half configured.
        root.SetActive(false);
        var group = root.AddComponent<SlotRollerGroup>();
        group.IconSprites = Enumerable.Range(0, Kinds)
            .Select(k => new SlotRollerGroup.IconConfig { id = k + 1, sprite = pictures[k], spriteBlur = pictures[Kinds + k] }).ToList();
        // A fixed seed makes the random icons the same on each run, so a failure can be repeated.
        group.RandomSource = new SystemReelRandom(seed);
        for (var c = 0; c < columns; c++)
        {
            var o = new SceneObject("Roller" + c, typeof(RectTransform));
            o.transform.SetParent(root.transform, false);
            ((RectTransform)o.transform).sizeDelta = new Vector2(100f, Pitch * Rows);
            var roller = o.AddComponent<SlotRoller>();
            roller.templateSlotIcon = icon;
            roller.iconCount = IconCount;
            roller.iconShowCount = Rows;
            roller.stopTime = 0.5f;
            roller.stopActionDelay = 0f;
            for (var r = 0; r < Rows; r++)
            {
                var marker = new SceneObject("row" + r, typeof(RectTransform));
                marker.transform.SetParent(o.transform, false);
                roller.iconPositions.Add((RectTransform)marker.transform);
            }
            // This runs after the defaults above and before activation, so a test can override
            // them and the roller wakes up with the changed values.
            prepare?.Invoke(roller);
            group.rollerGroup.Add(roller);
        }
        root.SetActive(true);
        var rig = new RollerRig { Host = host, Group = group, Pictures = pictures };
        // The callbacks are attached after activation, so whatever happens while the rollers are
        // set up is not in the records.
        group.setCallbackStopped((c, last, result) => rig.Stops.Add((c, last, result)));
        group.setCallbackStateChange((c, _, s) => rig.States.Add((c, s)));
        group.rollStoppedComplete = () => rig.Completes++;
        return rig;
    }

    public SlotRoller Roller(int c) => Group.rollerGroup[c];

    /// <summary>Ids of the visible rows top first, read from the pictures showing.</summary>
    public List<int> Showing(int c) =>
        Enumerable.Range(0, Rows).Select(r => Array.IndexOf(Pictures, Group.getIcon(c, r)!.icon!.sprite) + 1).ToList();

    /// <summary>
    /// The condition is tested before each frame, so no frame runs if it already holds, and once
    /// more after the loop, so a condition met by the last frame still passes. It is therefore
    /// called many times and may also be used to sample values. The defaults allow about 83 seconds
    /// of game time.
    /// </summary>
    public void RunUntil(Func<bool> done, float step = 1f / 60f, int maxFrames = 5_000)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
            Host.RunFrame(step);
        Assert.True(done(), "the rollers did not get there in time");
    }
}
