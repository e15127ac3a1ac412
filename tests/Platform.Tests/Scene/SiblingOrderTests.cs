using Platform.Hosting;
using Platform.Scene;

namespace Platform.Tests.Scene;

/// <summary>
/// Roots and children keep their order through any mix of adds, removals, re-parenting, sibling moves and
/// destroys, checked against a plain list doing the same.
/// </summary>
public class SiblingOrderTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Order_matches_a_list_after_random_operations(int seed)
    {
        var random = new Random(seed);
        var parent = new SceneObject("parent");
        var roots = new List<SceneObject> { parent };
        var children = new List<SceneObject>();
        var all = new List<SceneObject>();

        for (var step = 0; step < 3000; step++)
        {
            var op = random.Next(6);
            if (op == 0 || all.Count < 8)
            {
                var o = new SceneObject("o" + step);
                all.Add(o);
                roots.Add(o);
            }
            else
            {
                var o = all[random.Next(all.Count)];
                var inRoots = roots.Contains(o);
                switch (op)
                {
                    case 1 when inRoots:
                        o.transform.SetParent(parent.transform);
                        roots.Remove(o);
                        children.Add(o);
                        break;
                    case 2 when !inRoots:
                        o.transform.SetParent(null);
                        children.Remove(o);
                        roots.Add(o);
                        break;
                    case 3:
                        var list = inRoots ? roots : children;
                        var index = random.Next(list.Count + 1);
                        o.transform.SetSiblingIndex(index);
                        list.Remove(o);
                        list.Insert(Math.Min(index, list.Count), o);
                        break;
                    case 4:
                        EngineObject.DestroyImmediate(o);
                        all.Remove(o);
                        (inRoots ? roots : children).Remove(o);
                        break;
                    case 5:
                        Assert.Equal((inRoots ? roots : children).IndexOf(o), o.transform.GetSiblingIndex());
                        break;
                }
            }
        }

        Assert.Equal(roots.Select(o => o.Name), SceneManager.GetActiveScene().GetRootSceneObjects().Select(o => o.Name));
        Assert.Equal(children.Count, parent.transform.childCount);
        for (var i = 0; i < children.Count; i++)
            Assert.Same(children[i].transform, parent.transform.GetChild(i));
    }

    [Fact]
    public void Walking_children_while_they_change_is_refused()
    {
        var parent = new SceneObject("parent");
        for (var i = 0; i < 3; i++)
            new SceneObject("c" + i).transform.SetParent(parent.transform);

        var e = Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var child in parent.transform.Children)
                child.SetParent(null);
        });
        Assert.Contains("changed while it was walked", e.Message);
    }
}
