using System.Numerics;
using Platform.EventSystems;
using Platform.Scene;
using Platform.UI;

namespace Ext;

/// <summary>
/// Marks a control that tutorial steps can highlight under the name <see cref="uid"/>, and makes its highlight copy.
/// <para>Call order (main thread): Awake registers with the live <see cref="GuideManager"/>, if there is one;
/// OnDestroy unregisters. <see cref="OnInit"/> registers again for controls alive before the manager.</para>
/// </summary>
public sealed class GuideHollowOut : Behaviour
{
    /// <summary>The canvas the copy is made on; the nearest canvas above the control when not set.</summary>
    public Canvas? canvas;

    /// <summary>The name steps give in their <c>HollowOut</c>.</summary>
    public string uid = "";

    /// <summary>Registers the control with the manager again.</summary>
    public void OnInit() => GuideManager.Instance?.AddHollowOut(this);

    /// <summary>
    /// A picture-only copy of the control on its canvas, at the control's place and on-screen size: nothing in the
    /// copy takes pointer hits or handles UI events. Empty when the control has no canvas above it.
    /// </summary>
    public HollowOut GetHollowOut()
    {
        canvas ??= sceneObject.GetComponentInParent<Canvas>(includeInactive: true);
        if (canvas is null || canvas.IsDestroyed)
            return default;
        var copy = Instantiate(sceneObject, canvas.transform, worldPositionStays: true);
        DestroyImmediate(copy.GetComponent<GuideHollowOut>());
        foreach (var graphic in copy.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.raycastTarget = false;
        foreach (var handler in copy.GetComponentsInChildren<Behaviour>(includeInactive: true))
        {
            if (handler is IEventSystemHandler)
                handler.enabled = false;
        }
        var world = transform.lossyScale;
        var canvasScale = canvas.transform.localScale;
        copy.transform.localScale = new Vector3(Div(world.X, canvasScale.X), Div(world.Y, canvasScale.Y), Div(world.Z, canvasScale.Z));
        return new HollowOut(copy.transform as RectTransform);
    }

    protected override void Awake() => OnInit();

    protected override void OnDestroy() => GuideManager.Instance?.DeleteHollowOut(this);

    private static float Div(float a, float b) => b == 0f ? a : a / b;
}
