using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>Shows <see cref="enableObj"/> while its button is interactable and <see cref="disableObj"/> while it is not (late update).</summary>
public sealed class ButtonRelation : Behaviour
{
    public SceneObject? enableObj { get; set; }

    public SceneObject? disableObj { get; set; }

    public Selectable? btn { get; private set; }

    protected override void Start() => btn = GetComponent<Selectable>();

    protected override void LateUpdate()
    {
        if (btn is null)
            return;
        var on = btn.IsInteractable();
        if (enableObj is not null && enableObj.activeSelf != on)
            enableObj.SetActive(on);
        if (disableObj is not null && disableObj.activeSelf == on)
            disableObj.SetActive(!on);
    }
}
