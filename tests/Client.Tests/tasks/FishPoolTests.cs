/*
 * Checks the keyed object pools of FishGame.ObjectPool. A pool is created under a string key with
 * a factory and an optional recycle callback; Spawn hands out an idle object or makes one, and
 * Recycle takes it back. The pools are reached through static methods, so every test works inside
 * its own TaskWorld. Destruction is checked after one more frame wherever the pool itself does the
 * destroying.
 */
using Client.Tests.update;
using Platform.Scene;
using FishPool = FishGame.ObjectPool;

namespace Client.Tests.tasks;

[Collection(nameof(CipherSettingsCollection))]
public sealed class FishPoolTests
{
    public static TheoryData<string?, bool, string> BadPools() => new()
    {
        { "", true, "key" },
        { null, true, "key" },
        { "bullets", false, "create" },
    };

    [Theory]
    [MemberData(nameof(BadPools))]
    public void A_pool_without_a_key_or_a_factory_is_refused_by_name(string? key, bool withCreate, string argument)
    {
        using var world = new TaskWorld();
        FishPool.CreatePool("kept", () => new SceneObject("kept"), null);
        Func<SceneObject>? create = withCreate ? () => new SceneObject("x") : null;
        // ThrowsAny accepts derived types as well, so a null argument may be reported with
        // ArgumentNullException.
        var e = Assert.ThrowsAny<ArgumentException>(() => FishPool.CreatePool(key!, create!, null));
        Assert.Equal(argument, e.ParamName);
        // A refused call must leave the pools that already exist usable.
        Assert.NotNull(FishPool.Spawn("kept", null));
    }

    [Fact]
    public void Objects_are_made_once_recycled_under_the_pool_root_and_handed_out_again()
    {
        using var world = new TaskWorld();
        Assert.Null(FishPool.Spawn("fish", null));
        // Counts the factory calls and numbers the names, so a reused object can be told from a
        // new one.
        var made = 0;
        var recycled = new List<string>();
        FishPool.CreatePool("fish", () => new SceneObject("fish" + ++made), o => recycled.Add(o.Name));
        // The factory throws, so the test would fail at the first Spawn if this second pool
        // replaced the first.
        FishPool.CreatePool("fish", () => throw new InvalidOperationException("the second pool is ignored"), null);
        var parent = new SceneObject("tank").transform;

        var fish = FishPool.Spawn("fish", parent)!;
        Assert.Same(parent, fish.transform.parent);
        FishGame.ObjectPoolExtensions.Recycle(fish);
        Assert.Equal(["fish1"], recycled);
        Assert.False(fish.activeSelf);
        Assert.Equal("Pool_fish", fish.transform.parent!.sceneObject.Name);
        Assert.Equal(1, FishPool.Count("fish"));

        var again = FishPool.Spawn("fish", null)!;
        Assert.Same(fish, again);
        // The idle object sat under the pool root, so a null parent must detach it and bring it
        // back to the active scene.
        Assert.Null(again.transform.parent);
        Assert.Same(SceneManager.GetActiveScene(), again.scene);
        Assert.True(again.activeSelf);
        Assert.Equal(1, made);
    }

    [Fact]
    public void Destroyed_idle_objects_are_dropped_and_foreign_objects_are_destroyed()
    {
        using var world = new TaskWorld();
        var made = 0;
        FishPool.CreatePool("fish", () => new SceneObject("fish" + ++made), null);
        var fish = FishPool.Spawn("fish", null)!;
        FishPool.Recycle(fish);
        EngineObject.DestroyImmediate(fish);
        // The idle entry is dead by now. The pool skips it and calls the factory again, hence the
        // number 2.
        Assert.Equal("fish2", FishPool.Spawn("fish", null)!.Name);

        var stranger = new SceneObject("stranger");
        // The pool did not hand this object out, so it has no key to return it to and destroys it.
        // A null is ignored.
        FishPool.Recycle(stranger);
        FishPool.Recycle(null);
        world.Frames(1);
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_pool_destroys_its_idle_objects_and_forgets_what_it_handed_out()
    {
        using var world = new TaskWorld();
        FishPool.CreatePool("a", () => new SceneObject("a"), null);
        FishPool.CreatePool("b", () => new SceneObject("b"), null);
        var idle = FishPool.Spawn("a", null)!;
        // Both objects are spawned before either is recycled; otherwise the second Spawn would
        // return the first object again.
        var out1 = FishPool.Spawn("a", null)!;
        FishPool.Recycle(idle);
        FishPool.DestroyPool("a");
        FishPool.DestroyPool("unknown");
        world.Frames(1);
        Assert.True(idle.IsDestroyed);
        Assert.Null(FishPool.Spawn("a", null));
        // Its pool is gone and forgotten, so the object now counts as foreign and is destroyed
        // instead of kept.
        FishPool.Recycle(out1);
        world.Frames(1);
        Assert.True(out1.IsDestroyed);

        var b = FishPool.Spawn("b", null)!;
        FishPool.Recycle(b);
        FishPool.DestroyAllPools();
        world.Frames(1);
        Assert.True(b.IsDestroyed);
        Assert.Null(FishPool.Spawn("b", null));
    }
}
