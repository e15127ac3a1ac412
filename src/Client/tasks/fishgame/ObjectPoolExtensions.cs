using Platform.Scene;

namespace FishGame;

/// <summary><see cref="ObjectPool.Recycle"/> as a function of the object.</summary>
public static class ObjectPoolExtensions
{
    public static void Recycle(this SceneObject? obj) => ObjectPool.Recycle(obj);
}
