/*
 * Checks the order that EventSystemAppend gives to raycast hits and how it is put in place.
 * Compare is called directly on two hand-made hits, so no real raycast takes place. Init sets
 * EventSystem.raycastComparer, which is static and outlives a test, so Dispose calls Restore
 * before the rig goes.
 */
using Platform.EventSystems;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Vireo.UI;

namespace Client.Tests.ui.controls;

[Collection(ClientCollection.Name)]
public sealed class HitOrderTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose()
    {
        EventSystemAppend.Restore();
        _rig.Dispose();
    }

    /// <summary>
    /// Stands in as the module of a hit. Compare can ask it for a camera, and its Raycast adds no
    /// hits of its own.
    /// </summary>
    private sealed class Caster : BaseRaycaster
    {
        public Camera? Cam { get; set; }

        public override Camera? eventCamera => Cam;

        public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList) { }
    }

    /// <summary>
    /// With null the caster has no camera at all, which is not the same as a camera of depth 0.
    /// </summary>
    private static Caster NewCaster(float? cameraDepth)
    {
        var caster = new SceneObject("caster").AddComponent<Caster>();
        if (cameraDepth is { } d)
        {
            caster.Cam = new SceneObject("camera").AddComponent<Camera>();
            caster.Cam.depth = d;
        }
        return caster;
    }

    public static TheoryData<string, string> Cases() => new()
    {
        // which of two hits comes first, and why
        { "same depth and distance", "later" },
        { "deeper camera", "left" },
        { "higher sorting layer", "left" },
        { "higher sorting order", "left" },
        { "greater depth", "left" },
        { "nearer", "left" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hits_are_ordered_as_the_game_wants(string difference, string first)
    {
        var shared = NewCaster(0);
        // Both hits start equal but for their index, so each case changes one property and that
        // property alone decides. With nothing changed, the hit with the higher index, right,
        // comes first.
        RaycastResult left = new() { module = shared, index = 0 }, right = new() { module = shared, index = 1 };
        switch (difference)
        {
            case "deeper camera":
                // Each hit needs a caster of its own here, because the depth belongs to the camera
                // of the module. The camera with the higher depth, 2 against 1, wins.
                left.module = NewCaster(2);
                right.module = NewCaster(1);
                break;
            case "higher sorting layer":
                left.sortingLayer = 1;
                break;
            case "higher sorting order":
                left.sortingOrder = 5;
                break;
            case "greater depth":
                left.depth = 3;
                break;
            case "nearer":
                // The right hit is moved away to distance 1 while the left one stays at 0, so left
                // is the nearer.
                right.distance = 1;
                break;
        }
        var order = EventSystemAppend.Compare(left, right);
        // A negative result puts left first, as sorting expects. Only the sign counts, so it is
        // reduced to -1 or 1.
        Assert.Equal(first == "left" ? -1 : 1, Math.Sign(order));
        // Swapping the hits must turn the sign round; a comparer that breaks this rule can leave a
        // sort in an arbitrary order.
        Assert.Equal(-Math.Sign(order), Math.Sign(EventSystemAppend.Compare(right, left)));
    }

    [Fact]
    public void The_order_installed_at_start_up_survives_a_new_host_and_restores_on_request()
    {
        EventSystemAppend.Init();
        // The host is built after Init on purpose, so that a host which set its own comparer while
        // starting would fail the next check.
        _ = new HeadlessHost();
        Assert.Equal(EventSystemAppend.Compare, EventSystem.raycastComparer);
        EventSystemAppend.Restore();
        Assert.NotEqual(EventSystemAppend.Compare, EventSystem.raycastComparer);
    }
}
