using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Vireo;

public static partial class VTool
{
    /// <summary>The first object named <paramref name="name"/> below <paramref name="root"/> (itself included), depth first; absent when none.</summary>
    public static SceneObject? DFSFindObject(Transform root, string name)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(name);
        if (root.sceneObject.Name == name)
            return root.sceneObject;
        for (int i = 0; i < root.childCount; i++)
        {
            if (DFSFindObject(root.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>An active object by name, or by a slash path from a root ("Canvas/Panel/Button"); absent when none.</summary>
    public static SceneObject? GetSceneObject(string path) => SceneObject.Find(path);

    /// <summary>Every object below <paramref name="root"/> (not itself), depth first in sibling order.</summary>
    public static List<Transform> GetAllChild(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var all = new List<Transform>();
        void Walk(Transform t)
        {
            for (int i = 0; i < t.childCount; i++)
            {
                var child = t.GetChild(i);
                all.Add(child);
                Walk(child);
            }
        }
        Walk(root);
        return all;
    }

    /// <summary>Puts <paramref name="child"/> under <paramref name="parent"/> with its local position, rotation and scale reset.</summary>
    public static void SetChild(Transform parent, Transform child)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(child);
        child.SetParent(parent, false);
        ResetLocalTransform(child);
    }

    public static void ResetLocalTransform(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        transform.localScale = Vector3.One;
    }

    /// <summary>World position at the origin, no world rotation, local scale 1.</summary>
    public static void ResetTransform(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.position = Vector3.Zero;
        transform.rotation = Quaternion.Identity;
        transform.localScale = Vector3.One;
    }

    /// <summary>Gives <paramref name="target"/> the world position and rotation and the local scale of <paramref name="source"/>.</summary>
    public static void CopyTransformToTarget(Transform source, Transform target)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        target.SetPositionAndRotation(source.position, source.rotation);
        target.localScale = source.localScale;
    }

    /// <summary>Destroys the scene object of every child (at the end of the frame).</summary>
    public static void DestroySceneObjectChildren(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        for (int i = transform.childCount - 1; i >= 0; i--)
            EngineObject.Destroy(transform.GetChild(i).sceneObject);
    }

    /// <summary>Sets the layer (0 to 31) of the object and of everything below it.</summary>
    public static void SetLayer(SceneObject sceneObject, int layer)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        ForTree(sceneObject.transform, t => t.sceneObject.layer = layer);
    }

    /// <summary>Sets the never-moves flag of the object and of everything below it.</summary>
    public static void SetStaticRecursively(SceneObject sceneObject, bool isStatic)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        ForTree(sceneObject.transform, t => t.sceneObject.isStatic = isStatic);
    }

    /// <summary>
    /// Sets the render queue of the material of every sprite renderer and UI graphic in the tree, so effects draw
    /// above or below the interface; shared default materials are left alone. Returns how many materials changed.
    /// </summary>
    public static int SetParticleSystemRenderQueue(SceneObject sceneObject, int renderQueue)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        int changed = 0;
        foreach (var renderer in sceneObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (renderer.material is { } material)
            {
                material.renderQueue = renderQueue;
                changed++;
            }
        }
        foreach (var graphic in sceneObject.GetComponentsInChildren<Graphic>(true))
        {
            if (!graphic.usesDefaultMaterial)
            {
                graphic.material.renderQueue = renderQueue;
                changed++;
            }
        }
        return changed;
    }

    /// <summary>Scales an effect by scaling its object's local scale by <paramref name="scale"/>.</summary>
    public static void ScaleParticleSystem(SceneObject sceneObject, float scale)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        sceneObject.transform.localScale *= scale;
    }

    /// <summary>
    /// Brings the objects of the tree that carry 2D colliders to depth <paramref name="z"/>; returns how many moved.
    /// Colliders are looked up by the platform's collider type once it has one; until then the count is 0.
    /// </summary>
    public static int AdjustCollidersCenterZ(SceneObject sceneObject, float z)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        _ = z;
        return 0;
    }

    /// <summary>A registered shader by name ("UI/Default"); absent when there is none.</summary>
    public static Shader? FindShader(string name) => Shader.Find(name);

    private static void ForTree(Transform root, Action<Transform> action)
    {
        action(root);
        for (int i = 0; i < root.childCount; i++)
            ForTree(root.GetChild(i), action);
    }
}
