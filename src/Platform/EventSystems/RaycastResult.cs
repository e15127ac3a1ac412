using System.Numerics;
using Platform.Scene;

namespace Platform.EventSystems;

/// <summary>One object under the pointer, with what the hit ordering compares.</summary>
public struct RaycastResult
{
    public SceneObject? sceneObject;

    /// <summary>The ray-caster that found it.</summary>
    public BaseRaycaster? module;

    /// <summary>Distance from the camera (0 for overlay canvases).</summary>
    public float distance;

    /// <summary>Position in the list of results as found (ray-casters in registration order).</summary>
    public float index;

    /// <summary>Drawing position within its canvas; higher is drawn later.</summary>
    public int depth;

    public int sortingLayer;

    public int sortingOrder;

    public Vector3 worldPosition;

    public Vector3 worldNormal;

    public Vector2 screenPosition;

    public readonly bool isValid => module is not null && sceneObject is not null;

    public override readonly string ToString() => $"{sceneObject?.Name ?? "-"} depth {depth} order {sortingOrder} index {index}";
}
