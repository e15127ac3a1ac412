/*
 * Turns a pointer position into a list of hit graphics for the canvas on the same object. Raycast
 * walks the canvas's draw list backwards, drops graphics that fail a filter and appends the
 * survivors to the caller's list. The two priority properties give real order values for overlay
 * canvases, and int.MinValue for other canvases or when there is none. The one field is a scratch
 * list that is empty between calls.
 */
using System.Numerics;
using Platform.EventSystems;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Finds the graphics of its canvas under the pointer: enabled, with <see cref="Graphic.raycastTarget"/>,
/// inside their rectangle and every clipping rectangle above them, and not under an opacity group
/// that lets the pointer through. Hits come out topmost (last drawn) first.
/// </summary>
public sealed class GraphicRaycaster : BaseRaycaster
{
    private readonly List<RaycastResult> _found = [];

    private Canvas? canvas => GetComponent<Canvas>();

    public override Camera? eventCamera
    {
        get
        {
            var c = canvas;
            return c is null || c.rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay ? null : c.rootCanvas.worldCamera;
        }
    }

    public override int sortOrderPriority =>
        canvas is { } c && c.rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay ? c.EffectiveOrder : int.MinValue;

    public override int renderOrderPriority =>
        canvas is { } c && c.rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay ? c.RenderOrder : int.MinValue;

    public override BaseRaycaster rootRaycaster =>
        canvas?.rootCanvas.GetComponent<GraphicRaycaster>() is { isActiveAndEnabled: true } root ? root : this;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(resultAppendList);
        // A missing or inactive canvas adds no hits, and neither does one that is not a sorting
        // root.
        if (canvas is not { isActiveAndEnabled: true } c || !c.IsSortingRoot)
            return;
        CanvasUpdateRegistry.EnsureOrder();
        var point = eventData.position;
        var stamp = RectangleClipper.NewStamp();
        var cam = c.DrawingCamera;
        _found.Clear();
        var graphics = c.DrawGraphics;
        // The last graphic drawn lies on top, so walking from the end yields the topmost hits
        // first without a sort.
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.raycastTarget || !g.isActiveAndEnabled || g.Depth < 0)
                continue;
            if (g.Group is { } group && !group.EffectiveBlocksRaycasts)
                continue;
            if (g.Clipper is { } clipper && clipper.Clips && !clipper.ClipRect(c, stamp).Contains(point))
                continue;
            if (!g.Raycast(point))
                continue;
            var world = g.transform.position;
            var distance = 0f;
            // Distance is measured along the camera's forward axis, not as a straight line: an
            // offset of (3, 0, 4) with forward (0, 0, 1) gives 4, not 5. Without a camera it stays
            // 0.
            if (cam is not null)
                distance = Vector3.Dot(world - cam.transform.position, cam.transform.forward);
            _found.Add(new RaycastResult
            {
                sceneObject = g.sceneObject,
                module = this,
                distance = distance,
                depth = g.Depth,
                sortingLayer = c.EffectiveLayerValue,
                sortingOrder = c.EffectiveOrder,
                worldPosition = world,
                worldNormal = -g.transform.forward,
                screenPosition = point,
            });
        }
        resultAppendList.AddRange(_found);
        _found.Clear();
    }
}
