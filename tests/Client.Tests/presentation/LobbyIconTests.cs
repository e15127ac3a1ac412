/*
 * Checks how LobbyIcon switches a lobby entry between its locked, greyed and open looks. Entry
 * builds a small object tree from a JSON template and instantiates it. Each test then calls IsLock
 * or SetGray on the icon, and Look gathers the visible results into one tuple for comparison.
 * xUnit creates the class anew for each test, so each one starts with its own HeadlessHost and its
 * own entry.
 */
using System.Text;
using Platform.Content;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Skeletal;
using Platform.UI;
using Vireo;

namespace Client.Tests.presentation;

public sealed class LobbyIconTests
{
    /// <summary>
    /// Equals the grayColor "#404040FF" in Entry's template, since hex 40 is 64; the two must
    /// change together.
    /// </summary>
    private static readonly Color Gray = new(64 / 255f, 64 / 255f, 64 / 255f, 1f);
    private readonly HeadlessHost _host = new();

    // An entry as content makes it: a tile picture, a title, a lock badge, a skeleton and sparks.
    private static SceneObject Entry(bool withBadge = true, bool withSkeleton = true)
    {
        // The fragment starts with a comma because it is pasted straight after the
        // skeletonGraphics array. Without it the icon has no imgLock reference, but the Lock child
        // still exists, so Look can read it in either case.
        var badge = withBadge ? """, "imgLock": { "ref": "Lock" }""" : "";
        var skeletons = withSkeleton ? """{ "ref": "Hero" }""" : "";
        // With two dollar signs, single braces are plain JSON and only double braces insert a
        // value.
        var json = $$"""
            { "name": "Entry", "rect": { "sizeDelta": [300, 200] },
              "components": [ { "type": "Platform.UI.Image" },
                { "type": "Vireo.LobbyIcon", "fields": { "grayColor": "#404040FF",
                  "graphics": [ { "ref": ".", "component": "Platform.UI.Image" }, { "ref": "Title" } ],
                  "skeletonGraphics": [ {{skeletons}} ]{{badge}} } } ],
              "children": [
                { "name": "Title", "rect": { "sizeDelta": [300, 40] }, "components": [ { "type": "Platform.UI.Text" } ] },
                { "name": "Lock", "active": false },
                { "name": "Hero", "components": [ { "type": "Client.Tests.presentation.TestSkeleton" } ] },
                { "name": "Sparks", "components": [ { "type": "Platform.Rendering.ParticleSystem" } ] },
                { "name": "Off", "active": false, "children": [
                  { "name": "Unlit", "components": [ { "type": "Platform.Rendering.ParticleSystem" } ] } ] } ] }
            """;
        var document = TemplateDocument.Parse("entry.template", Encoding.UTF8.GetBytes(json), false);
        return EngineObject.Instantiate(TemplateBuilder.BuildTemplate(document, "Entry", (_, _) => null));
    }

    /// <summary>
    /// Lock starts inactive and is still found by name, so its activeSelf can be read before and
    /// after locking. Track is the entry on track 0 of the Hero skeleton.
    /// </summary>
    private static (Color Tile, Color Title, bool Badge, TrackEntry? Track, bool Sparks) Look(SceneObject entry) => (
        entry.GetComponent<Image>()!.color,
        entry.transform.Find("Title")!.sceneObject.GetComponent<Text>()!.color,
        entry.transform.Find("Lock")!.sceneObject.activeSelf,
        entry.transform.Find("Hero")!.sceneObject.GetComponent<TestSkeleton>()!.SkeletonState!.GetCurrent(0),
        entry.transform.Find("Sparks")!.sceneObject.GetComponent<ParticleSystem>()!.isPlaying);

    [Fact]
    public void Locking_shows_the_badge_greys_the_pictures_empties_the_skeleton_and_stops_the_sparks_and_unlocking_undoes_it()
    {
        var entry = Entry();
        var icon = entry.GetComponent<LobbyIcon>()!;
        entry.transform.Find("Sparks")!.sceneObject.GetComponent<ParticleSystem>()!.Play();
        // Plays a different animation without a loop, so that the check after unlocking can tell
        // the creation animation from the latest one.
        entry.transform.Find("Hero")!.sceneObject.GetComponent<TestSkeleton>()!.SkeletonState!.SetAnimation(0, "wave", false);

        icon.IsLock(true);
        var locked = Look(entry);
        Assert.Equal((Gray, Gray, true, false), (locked.Tile, locked.Title, locked.Badge, locked.Sparks));
        // Locking leaves an empty entry on the track rather than no entry, hence the check of
        // IsEmpty and not of null.
        Assert.True(locked.Track!.IsEmpty);

        icon.IsLock(false);
        var open = Look(entry);
        Assert.Equal((Color.white, Color.white, false, true), (open.Tile, open.Title, open.Badge, open.Sparks));
        // A particle system inactive at creation is not the entry's.
        Assert.False(entry.transform.Find("Off/Unlit")!.sceneObject.GetComponent<ParticleSystem>()!.isPlaying);
        // The animation of creation comes back, looping, not the one played since.
        Assert.Equal(("idle", true), (open.Track!.Animation.Name, open.Track.Loop));
    }

    [Fact]
    public void Greying_alone_leaves_the_badge_as_it_is()
    {
        var entry = Entry();
        var icon = entry.GetComponent<LobbyIcon>()!;

        icon.SetGray(true);

        Assert.Equal((Gray, false), (Look(entry).Tile, Look(entry).Badge));
    }

    /// <summary>
    /// Sparks is not started by hand here, yet it must be playing after the unlock. The badge reads
    /// false because nothing refers to the Lock child, which stays inactive as built.
    /// </summary>
    [Fact]
    public void Unlocking_an_entry_without_a_badge_still_restores_colours_animation_and_particles()
    {
        var entry = Entry(withBadge: false);
        var icon = entry.GetComponent<LobbyIcon>()!;
        icon.IsLock(true);

        icon.IsLock(false);

        var open = Look(entry);
        Assert.Equal((Color.white, Color.white, false, true, "idle"), (open.Tile, open.Title, open.Badge, open.Sparks, open.Track!.Animation.Name));
    }

    /// <summary>
    /// The skeletonGraphics array is empty here, so the tile turns grey while Hero keeps its "idle"
    /// track.
    /// </summary>
    [Fact]
    public void A_skeleton_the_entry_does_not_list_is_left_playing()
    {
        var entry = Entry(withSkeleton: false);
        var icon = entry.GetComponent<LobbyIcon>()!;

        icon.IsLock(true);

        var locked = Look(entry);
        Assert.Equal((Gray, "idle", false), (locked.Tile, locked.Track!.Animation.Name, locked.Track.IsEmpty));
    }
}
