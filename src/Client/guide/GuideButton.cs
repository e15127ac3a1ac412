using Platform.EventSystems;
using Platform.Scene;

namespace Ext;

/// <summary>
/// The overlay's click area. A click passes through to the real control under the shade when the shown step
/// allows it, runs the manager's one-shot <see cref="GuideManager.luaAction"/>, then the step's <see cref="action"/>.
/// Main thread (pointer events).
/// </summary>
public sealed class GuideButton : Behaviour, IPointerClickHandler
{
    // The click area and the shade are the two topmost hits over a highlighted control.
    private const int OVERLAY_HITS = 2;

    [NonSerialized] private readonly List<RaycastResult> _hits = [];

    /// <summary>What a click does for the shown step.</summary>
    [NonSerialized] public Action? action;

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var overlay = sceneObject.GetComponentInParent<GuideUI>();
        var run = action;
        if (overlay?.button is { } own && own != this)
            run = action = own.action;
        if (run is null)
            return;
        var manager = GuideManager.Instance;
        if (manager is not null && manager.CurrentData.CanClick)
            PassOn(eventData);
        if (manager?.luaAction is { } lua)
        {
            manager.luaAction = null;
            lua();
        }
        run();
    }

    /// <summary>Sends the click to the first hit under the pointer below the overlay's own two.</summary>
    private void PassOn(PointerEventData eventData)
    {
        var system = EventSystem.current;
        if (system is null)
            return;
        system.RaycastAll(eventData, _hits);
        try
        {
            for (var i = OVERLAY_HITS; i < _hits.Count; i++)
            {
                if (_hits[i].sceneObject is { } target)
                {
                    ExecuteEvents.ExecuteHierarchy(target, eventData, ExecuteEvents.pointerClickHandler);
                    return;
                }
            }
        }
        finally
        {
            _hits.Clear();
        }
    }
}
