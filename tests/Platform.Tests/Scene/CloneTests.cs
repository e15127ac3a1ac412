using System.Numerics;
using Platform.Hosting;
using Platform.Scene;

namespace Platform.Tests.Scene;

public class CloneTests
{
    private readonly HeadlessHost _host = new();

    [Serializable]
    public sealed class Settings
    {
        public int Rows = 3;
        public List<string> Names = [];
        public Link? Target;
    }

    public sealed class Link : Behaviour
    {
        public SceneObject? Other;
        public Link? Peer;
        public Transform? Outside;
        public List<SceneObject> Many = [];
        public Settings Settings = new();
        public int[] Numbers = [];
        public Action? Callback;
        [NonSerialized] public int RuntimeOnly;
        public int AwakeSawRows = -1;

        protected override void Awake() => AwakeSawRows = Settings.Rows;
    }

    [Fact]
    public void References_inside_the_tree_point_into_the_copy_and_outside_ones_are_kept()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new Vector3(1, 2, 3);
        var a = root.AddComponent<Link>();
        var b = child.AddComponent<Link>();
        a.Other = child;
        a.Peer = b;
        a.Outside = outside.transform;
        a.Many = [child, outside];
        a.Settings = new Settings { Rows = 7, Names = ["x"], Target = b };
        a.Numbers = [1, 2];
        a.Callback = () => { };
        a.RuntimeOnly = 42;

        var copy = EngineObject.Instantiate(root);

        Assert.Equal("root(Clone)", copy.Name);
        var ca = copy.GetComponent<Link>()!;
        var cb = copy.transform.Find("child")!.sceneObject.GetComponent<Link>()!;
        Assert.NotSame(a, ca);
        Assert.Same(cb.sceneObject, ca.Other);
        Assert.Same(cb, ca.Peer);
        Assert.Same(outside.transform, ca.Outside);
        Assert.Equal([cb.sceneObject, outside], ca.Many);
        Assert.NotSame(a.Many, ca.Many);
        Assert.NotSame(a.Settings, ca.Settings);
        Assert.Equal(7, ca.Settings.Rows);
        Assert.Equal(["x"], ca.Settings.Names);
        Assert.Same(cb, ca.Settings.Target);
        Assert.Equal([1, 2], ca.Numbers);
        Assert.NotSame(a.Numbers, ca.Numbers);
        Assert.Null(ca.Callback);
        Assert.Equal(0, ca.RuntimeOnly);
        Assert.Equal(7, ca.AwakeSawRows); // Awake runs after the fields are copied
        Assert.Equal(new Vector3(1, 2, 3), cb.transform.localPosition);
    }

    [Serializable]
    public struct Place
    {
        public Transform? Point;
        public bool Flip;
    }

    public sealed class Places : Behaviour
    {
        public Place[] List = [];
        public Place One;
    }

    [Fact]
    public void Structs_that_refer_to_objects_of_the_tree_refer_into_the_copy()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.transform.SetParent(root.transform);
        var places = root.AddComponent<Places>();
        places.List = [new Place { Point = child.transform, Flip = true }, new Place { Point = outside.transform }];
        places.One = new Place { Point = child.transform };

        var copy = EngineObject.Instantiate(root).GetComponent<Places>()!;

        var copiedChild = copy.transform.Find("child")!;
        Assert.Equal([(copiedChild, true), (outside.transform, false)], copy.List.Select(p => (p.Point, p.Flip)));
        Assert.Same(copiedChild, copy.One.Point);
        Assert.Same(child.transform, places.List[0].Point);
    }

    [Fact]
    public void Clone_under_a_parent_keeps_local_values_or_world_placement()
    {
        var template = new SceneObject("t");
        template.transform.position = new Vector3(5, 0, 0);
        var parent = new SceneObject("p");
        parent.transform.position = new Vector3(100, 0, 0);

        var local = EngineObject.Instantiate(template, parent.transform, worldPositionStays: false);
        Assert.Equal(new Vector3(105, 0, 0), local.transform.position);

        var world = EngineObject.Instantiate(template, parent.transform, worldPositionStays: true);
        Assert.Equal(new Vector3(5, 0, 0), world.transform.position);
        Assert.Same(parent.transform, world.transform.parent);
    }

    [Fact]
    public void Inactive_template_gives_inactive_copy_without_awake_and_component_clone_returns_the_matching_component()
    {
        var template = new SceneObject("t");
        template.SetActive(false);
        var link = template.AddComponent<Link>();
        var copyLink = EngineObject.Instantiate(link);
        Assert.False(copyLink.sceneObject.activeSelf);
        Assert.Equal(-1, copyLink.AwakeSawRows);
        copyLink.sceneObject.SetActive(true);
        Assert.Equal(3, copyLink.AwakeSawRows);
    }

    [Fact]
    public void Cloning_a_destroyed_object_is_an_error()
    {
        var o = new SceneObject("gone");
        EngineObject.DestroyImmediate(o);
        var e = Assert.Throws<ObjectDestroyedException>(() => EngineObject.Instantiate(o));
        Assert.Contains("'gone'", e.Message);
    }
}
