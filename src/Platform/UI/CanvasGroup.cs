using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// An opacity group over a subtree: its alpha multiplies the drawing of every element below it,
/// <see cref="interactable"/> false makes the controls below it non-interactable, and
/// <see cref="blocksRaycasts"/> false lets the pointer pass through the elements below it.
/// With <see cref="ignoreParentGroups"/> the groups above it have no effect below it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;
    private bool _ignoreParentGroups;

    [NonSerialized] internal CanvasGroup? ParentGroup;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    public bool ignoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            _ignoreParentGroups = value;
            CanvasUpdateRegistry.MarkOrderDirty();
        }
    }

    /// <summary>The alpha this group and the groups above it give together.</summary>
    internal float EffectiveAlpha
    {
        get
        {
            var a = 1f;
            for (var g = this; g is not null; g = g.ParentGroup)
                a *= g._alpha;
            return a;
        }
    }

    internal bool EffectiveBlocksRaycasts
    {
        get
        {
            for (var g = this; g is not null; g = g.ParentGroup)
            {
                if (!g.blocksRaycasts)
                    return false;
            }
            return true;
        }
    }

    /// <summary>Whether the groups on and above <paramref name="t"/> let controls there be interactable.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            foreach (var c in p.sceneObject.Components)
            {
                if (c is CanvasGroup { isActiveAndEnabled: true } g)
                {
                    if (!g.interactable)
                        return false;
                    if (g.ignoreParentGroups)
                        return true;
                }
            }
        }
        return true;
    }

    protected override void OnEnable() => CanvasUpdateRegistry.MarkOrderDirty();

    protected override void OnDisable() => CanvasUpdateRegistry.MarkOrderDirty();
}
