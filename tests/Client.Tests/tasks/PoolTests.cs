/*
 * Checks the pools of the Vireo namespace at three levels: ObjectPoolExt and ListPoolExt for plain
 * objects, CObjectPool for objects registered under a number, and ObjectPool for copies of scene
 * templates. The plain pools are tested through their counts and through object identity. The
 * scene pool is tested through parent, active flag and position as well, and needs a TaskWorld
 * whose frames carry out the destruction.
 */
using System.Numerics;
using Client.Tests.update;
using Platform.Scene;
using Vireo;

namespace Client.Tests.tasks;

[Collection(nameof(CipherSettingsCollection))]
public sealed class PoolTests
{
    private sealed class Item
    {
        public int Gets;
        public int Releases;
    }

    [Fact]
    public void A_list_comes_back_empty_and_is_the_same_list_with_the_counts_to_match()
    {
        // The list is emptied by the release callback; the pool itself knows nothing about its
        // contents. The get callback may be null.
        var pool = new ObjectPoolExt<List<int>>(null, l => l.Clear());
        var first = pool.Get();
        first.AddRange([1, 2, 3]);
        pool.Release(first);
        // The counts are made, handed out and idle, in that order, and the first is the sum of the
        // other two.
        Assert.Equal((1, 0, 1), (pool.countAll, pool.countActive, pool.countInactive));

        var again = pool.Get();
        Assert.Same(first, again);
        Assert.Empty(again);
        Assert.Equal((1, 1, 0), (pool.countAll, pool.countActive, pool.countInactive));
        var second = pool.Get();
        Assert.NotSame(first, second);
        Assert.Equal((2, 2, 0), (pool.countAll, pool.countActive, pool.countInactive));
    }

    [Fact]
    public void A_second_release_is_refused_with_the_message_and_two_owners_never_share_an_element()
    {
        using var world = new TaskWorld();
        var pool = new ObjectPoolExt<Item>(i => i.Gets++, i => i.Releases++);
        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        // Puts b on top of a. The second release of a is then found only by searching the whole
        // stack, while that of b is found at the top.
        pool.Release(b);
        // Not on top of the stack any more: still found.
        pool.Release(a);
        pool.Release(b);

        Assert.Equal(2, world.Count(ObjectPoolExt<Item>.DOUBLE_RELEASE));
        Assert.Equal((2, 0, 2), (pool.countAll, pool.countActive, pool.countInactive));
        // A refused release must not run the callback again, or it would reset an element that may
        // already have a new owner.
        Assert.Equal(1, a.Releases);
        var x = pool.Get();
        var y = pool.Get();
        var z = pool.Get();
        // Two elements are idle, so x and y are reused and z is new. Had a or b been stacked
        // twice, two of the three would be the same object and the set would be smaller than 3.
        Assert.Equal(3, new HashSet<Item>([x, y, z]).Count);
    }

    [Fact]
    public void List_pools_hand_out_empty_lists_of_any_element_type()
    {
        var list = ListPoolExt<Vector3>.Get();
        // The pool is static for each element type and other code may have used it before, so the
        // test compares with this count and not with a fixed number.
        var made = ListPoolExt<Vector3>.CountAll;
        list.Add(Vector3.One);
        ListPoolExt<Vector3>.Release(list);
        var again = ListPoolExt<Vector3>.Get();
        Assert.Same(list, again);
        Assert.Empty(again);
        Assert.Equal(made, ListPoolExt<Vector3>.CountAll);
        ListPoolExt<Vector3>.Release(again);
    }

    [Fact]
    public void Object_ids_start_at_100_and_created_objects_are_registered()
    {
        using var world = new TaskWorld();
        // The exact numbers hold only while nothing else takes an id in this world before these
        // calls.
        Assert.Equal(100, CObjectPool.GetObjectId());
        Assert.Equal(101, CObjectPool.GetObjectId());
        // Takes the next id from the same counter, hence 102, and registers the object under it.
        var item = CObjectPool.CreateObject<Item>(out var id);
        Assert.Equal(102, id);
        Assert.Same(item, CObjectPool.Objects[id]);
        CObjectPool.RemoveObject(id);
        Assert.False(CObjectPool.Objects.ContainsKey(id));
    }

    [Fact]
    public void A_copy_of_a_template_without_a_pool_is_destroyed_when_recycled()
    {
        using var world = new TaskWorld();
        var template = new SceneObject("coin").transform;
        // No pool was created for this template, so Spawn simply makes a copy and Recycle has
        // nowhere to keep it.
        var copy = ObjectPool.instance.Spawn(template, new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
        ObjectPool.instance.Recycle(copy);
        world.Frames(1);
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, ObjectPool.instance.Count(template));
    }

    [Fact]
    public void Pooled_copies_wait_deactivated_under_the_pool_and_come_back_placed()
    {
        using var world = new TaskWorld();
        var template = new SceneObject("coin").transform;
        template.CreatePool();
        var copy = template.Spawn(new Vector3(5, 0, 0));
        copy.Recycle();
        // Count gives the idle copies only: 1 after the recycle and 0 once the copy is handed out
        // again.
        Assert.Equal(1, template.Count());
        Assert.False(copy.sceneObject.activeSelf);
        Assert.Same(ObjectPool.instance.transform, copy.parent);
        // Idle copies hang under this object, so they outlive a scene change together with it.
        Assert.True(ObjectPool.instance.sceneObject.survivesSceneChange);

        var again = template.Spawn(new Vector3(0, 7, 0), Quaternion.CreateFromYawPitchRoll(0, 0, 1));
        Assert.Same(copy, again);
        Assert.Null(again.parent);
        Assert.True(again.sceneObject.activeSelf);
        Assert.Equal(new Vector3(0, 7, 0), again.localPosition);
        Assert.Equal(0, template.Count());

        // Destroyed idle copies are dropped, not handed out.
        again.Recycle();
        // Destroys the copy while it lies idle in the pool. The frame completes the destruction
        // before the next Spawn looks at the entry.
        EngineObject.Destroy(again.sceneObject);
        world.Frames(1);
        var fresh = template.Spawn();
        Assert.NotSame(again, fresh);
        Assert.False(fresh.IsDestroyed);

        // Clear also forgets the copies that are handed out, so recycling one afterwards destroys
        // it.
        ObjectPool.instance.Clear();
        fresh.Recycle();
        world.Frames(1);
        Assert.True(fresh.IsDestroyed);
    }

    [Fact]
    public void A_destroyed_or_missing_template_is_refused_by_name()
    {
        using var world = new TaskWorld();
        var template = new SceneObject("gone").transform;
        EngineObject.DestroyImmediate(template.sceneObject);
        // Assert.Throws demands the exact type: a destroyed template gives a plain
        // ArgumentException, a null one ArgumentNullException.
        Assert.Equal("template", Assert.Throws<ArgumentException>(() => ObjectPool.instance.Spawn(template)).ParamName);
        Assert.Equal("template", Assert.Throws<ArgumentException>(() => ObjectPool.instance.CreatePool(template)).ParamName);
        Assert.Equal("template", Assert.Throws<ArgumentNullException>(() => ObjectPool.instance.Spawn(null!)).ParamName);
    }
}
