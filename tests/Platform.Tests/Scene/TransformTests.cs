/*
 * Checks the scene's transform hierarchy through small trees of SceneObjects: how parent and child
 * values combine, what re-parenting keeps, how siblings are ordered and how slash paths are
 * resolved. Expected vectors are worked out by hand and compared through Near, which allows a
 * small distance for float rounding. The Euler angle test needs no scene and calls the conversion
 * functions directly.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Scene;

namespace Platform.Tests.Scene;

public class TransformTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void World_values_compose_through_parents_and_points_round_trip()
    {
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b").transform;
        b.SetParent(a);
        a.position = new Vector3(10, 0, 0);
        a.localEulerAngles = new Vector3(0, 0, 90);
        a.localScale = new Vector3(2, 2, 2);
        b.localPosition = new Vector3(1, 0, 0);

        // The child's (1, 0, 0) is doubled by the parent's scale to (2, 0, 0), turned 90 degrees
        // about Z to (0, 2, 0), then moved by (10, 0, 0).
        Near(new Vector3(10, 2, 0), b.position);
        Near(new Vector3(0, 0, 90), b.eulerAngles);
        Near(new Vector3(2, 2, 2), b.lossyScale);
        Near(new Vector3(1, 0, 0), a.InverseTransformPoint(b.position));
        // Directions are turned but not scaled or moved, so the result has length 1 although the
        // parent's scale is 2.
        Near(new Vector3(0, 1, 0), a.TransformDirection(Vector3.UnitX));
    }

    [Fact]
    public void SetParent_keeps_world_placement_or_local_values()
    {
        var p = new SceneObject("p").transform;
        p.position = new Vector3(5, 5, 0);
        var c = new SceneObject("c").transform;
        c.position = new Vector3(1, 1, 0);

        c.SetParent(p, worldPositionStays: true);
        Near(new Vector3(1, 1, 0), c.position);
        // The world point stays, so the local value becomes 1 - 5 = -4 on X and Y.
        Near(new Vector3(-4, -4, 0), c.localPosition);

        c.SetParent(null, worldPositionStays: false);
        Near(new Vector3(-4, -4, 0), c.position);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(45, 0, 0)]
    [InlineData(0, 60, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 100)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // A quaternion and its negation describe the same rotation, so the sign of the dot product
        // is dropped. Comparing angles would fail where several triples give one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Sibling_order_and_slash_paths()
    {
        var root = new SceneObject("root").transform;
        var names = new[] { "a", "b", "c" };
        foreach (var n in names)
            new SceneObject(n).transform.SetParent(root);
        var c = root.Find("c")!;
        c.SetAsFirstSibling();
        Assert.Equal(0, c.GetSiblingIndex());
        Assert.Equal("a", root.GetChild(1).Name);
        // An index past the end means last place: c, a, b becomes c, b, a.
        root.GetChild(1).SetSiblingIndex(5);
        Assert.Equal("a", root.GetChild(2).Name);

        var deep = new SceneObject("deep").transform;
        deep.SetParent(root.Find("b"));
        Assert.Same(deep, root.Find("b/deep"));
        Assert.Null(root.Find("b/missing"));
        Assert.Same(deep.sceneObject, SceneObject.Find("root/b/deep"));
        Assert.Null(SceneObject.Find("root/nothing/here"));
        Assert.Equal("root/b/deep", deep.GetPath());
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(3));
        // deep is a descendant of root, so this parent would close a loop.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(deep));
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
