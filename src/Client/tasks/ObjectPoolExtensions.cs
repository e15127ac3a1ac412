/*
 * Forwards each call to the live pool, so any of them, even a count, makes the pool object when
 * none exists.
 */
using System.Numerics;
using Platform.Scene;

namespace Vireo;

/// <summary>The operations of <see cref="ObjectPool.instance"/> as functions of the template or the copy.</summary>
public static class ObjectPoolExtensions
{
    public static void CreatePool<T>(this T template) where T : Component => ObjectPool.instance.CreatePool(template);

    /// <summary>
    /// The cast holds because idle copies are queued under the very template they were made from.
    /// </summary>
    public static T Spawn<T>(this T template) where T : Component => (T)ObjectPool.instance.Spawn(template);

    public static T Spawn<T>(this T template, Vector3 position) where T : Component =>
        (T)ObjectPool.instance.Spawn(template, position);

    public static T Spawn<T>(this T template, Vector3 position, Quaternion rotation) where T : Component =>
        (T)ObjectPool.instance.Spawn(template, position, rotation);

    /// <summary>
    /// Pass the same component that Spawn returned: copies are looked up by reference, so another
    /// component on that object gets the whole object destroyed.
    /// </summary>
    public static void Recycle<T>(this T copy) where T : Component => ObjectPool.instance.Recycle(copy);

    public static int Count<T>(this T template) where T : Component => ObjectPool.instance.Count(template);
}
