using System.Numerics;
using Platform.Hosting;
using Platform.Scene;

namespace Platform.Tests.Scene;

public class RectTransformTests
{
    private readonly HeadlessHost _host = new();

    private static RectTransform Parent()
    {
        // A 200 x 100 parent whose pivot sits at its lower-left corner, at the origin.
        var p = (RectTransform)new SceneObject("parent", typeof(RectTransform)).transform;
        p.pivot = Vector2.Zero;
        p.sizeDelta = new Vector2(200, 100);
        return p;
    }

    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Cases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected world min corner, expected world max corner
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(20, 10), new(90, 45), new(110, 55) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(5, 5), new(20, 10), new(5, 5), new(25, 15) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, Vector2.Zero, new(200, 100) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new(10, 10), new(190, 90) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -10), new(30, 30), new(160, 60), new(190, 90) },
        { new(0, 0.5f), new(1, 0.5f), new(0.5f, 0), new(0, 10), new(0, 20), new(0, 60), new(200, 80) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void World_corners_follow_anchors_pivot_and_size(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Vector2 min, Vector2 max)
    {
        var parent = Parent();
        var child = (RectTransform)new SceneObject("child", typeof(RectTransform)).transform;
        child.SetParent(parent, false);
        child.anchorMin = aMin;
        child.anchorMax = aMax;
        child.pivot = pivot;
        child.anchoredPosition = pos;
        child.sizeDelta = size;

        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        AssertNear(new Vector3(min, 0), corners[0]);
        AssertNear(new Vector3(min.X, max.Y, 0), corners[1]);
        AssertNear(new Vector3(max, 0), corners[2]);
        AssertNear(new Vector3(max.X, min.Y, 0), corners[3]);
    }

    [Fact]
    public void Stretched_child_follows_parent_resize_and_offsets_round_trip()
    {
        var parent = Parent();
        var child = (RectTransform)new SceneObject("child", typeof(RectTransform)).transform;
        child.SetParent(parent, false);
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;
        child.offsetMin = new Vector2(10, 5);
        child.offsetMax = new Vector2(-10, -5);
        Assert.Equal(new Vector2(180, 90), child.rect.size);

        parent.sizeDelta = new Vector2(400, 200);
        Assert.Equal(new Vector2(380, 190), child.rect.size);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        AssertNear(new Vector3(10, 5, 0), corners[0]);
        Assert.Equal(new Vector2(10, 5), child.offsetMin);
        Assert.Equal(new Vector2(-10, -5), child.offsetMax);
    }

    [Fact]
    public void Size_with_current_anchors_and_local_position_set_the_anchored_values()
    {
        var parent = Parent();
        var child = (RectTransform)new SceneObject("child", typeof(RectTransform)).transform;
        child.SetParent(parent, false);
        child.anchorMin = new Vector2(0, 0);
        child.anchorMax = new Vector2(0.5f, 1);
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 150);
        Assert.Equal(150, child.rect.width);
        Assert.Equal(50, child.sizeDelta.X);

        child.localPosition = new Vector3(60, 40, 3);
        Assert.Equal(new Vector3(60, 40, 3), child.localPosition);
        AssertNear(new Vector3(60, 40, 3), child.position);
    }

    [Fact]
    public void Adding_a_rect_transform_swaps_the_plain_one_in_place()
    {
        var p = new SceneObject("p");
        var o = new SceneObject("o");
        o.transform.SetParent(p.transform);
        o.transform.localPosition = new Vector3(1, 2, 3);
        var rect = o.AddComponent<RectTransform>();
        Assert.Same(rect, o.transform);
        Assert.Same(p.transform, rect.parent);
        Assert.Same(rect, p.transform.GetChild(0));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
