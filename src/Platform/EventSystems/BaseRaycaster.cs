using Platform.Rendering;
using Platform.Scene;

namespace Platform.EventSystems;

/// <summary>Finds what is under a pointer for the event system. Enabled ray-casters are asked in the order they were enabled.</summary>
public abstract class BaseRaycaster : Behaviour
{
    private static readonly List<BaseRaycaster> s_enabled = [];

    internal static List<BaseRaycaster> Enabled => s_enabled;

    /// <summary>Appends the hits at <see cref="PointerEventData.position"/>.</summary>
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);

    /// <summary>The camera the hits are seen through, or null for overlay canvases.</summary>
    public abstract Camera? eventCamera { get; }

    public virtual int sortOrderPriority => int.MinValue;

    public virtual int renderOrderPriority => int.MinValue;

    /// <summary>The outermost ray-caster this one is nested in (itself when not nested).</summary>
    public virtual BaseRaycaster rootRaycaster => this;

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    internal static void ResetAll() => s_enabled.Clear();
}
