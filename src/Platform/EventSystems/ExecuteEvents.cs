using Platform.Hosting;
using Platform.Scene;

namespace Platform.EventSystems;

/// <summary>Sends a UI event to the handlers on an object; a handler that throws is reported and the others still run.</summary>
public static class ExecuteEvents
{
    [ThreadStatic] private static List<Component>? t_components;

    /// <summary>Calls <paramref name="call"/> on every enabled handler of type <typeparamref name="T"/> on <paramref name="target"/>; true if there was one.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData eventData, Action<T, BaseEventData> call) where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(call);
        if (target is null || target.IsDestroyed)
            return false;
        var list = t_components ??= [];
        var start = list.Count;
        // Handlers may add or remove components: call a copy.
        foreach (var c in target.Components)
        {
            if (c is T && CanHandle(c))
                list.Add(c);
        }
        var found = list.Count > start;
        try
        {
            for (var i = start; i < list.Count; i++)
            {
                var c = list[i];
                if (c.IsDestroyed || !CanHandle(c))
                    continue;
                try
                {
                    call((c as T)!, eventData);
                }
                catch (Exception e)
                {
                    EngineErrors.Report(e, $"{typeof(T).Name} on '{target.Name}'");
                }
            }
        }
        finally
        {
            list.RemoveRange(start, list.Count - start);
        }
        return found;
    }

    /// <summary>The object itself or the nearest ancestor with a handler of type <typeparamref name="T"/>, or null.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class, IEventSystemHandler
    {
        // A destroyed object (or one destroyed by the handler just called) has no handlers and ends the walk.
        for (var t = start is { IsDestroyed: false } ? start.transform : null; t is { IsDestroyed: false }; t = t.parent)
        {
            if (CanHandle<T>(t.sceneObject))
                return t.sceneObject;
        }
        return null;
    }

    /// <summary>Sends to the nearest object at or above <paramref name="root"/> that handles it; returns that object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, BaseEventData eventData, Action<T, BaseEventData> call) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler is not null)
            Execute(handler, eventData, call);
        return handler;
    }

    public static bool CanHandle<T>(SceneObject target) where T : class, IEventSystemHandler
    {
        foreach (var c in target.Components)
        {
            if (c is T && CanHandle(c))
                return true;
        }
        return false;
    }

    private static bool CanHandle(Component c) => c is not Behaviour b || b.isActiveAndEnabled;

    public static readonly Action<IPointerDownHandler, BaseEventData> pointerDownHandler = (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly Action<IPointerUpHandler, BaseEventData> pointerUpHandler = (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly Action<IPointerClickHandler, BaseEventData> pointerClickHandler = (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly Action<IPointerEnterHandler, BaseEventData> pointerEnterHandler = (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly Action<IPointerExitHandler, BaseEventData> pointerExitHandler = (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> initializePotentialDrag = (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static readonly Action<IBeginDragHandler, BaseEventData> beginDragHandler = (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly Action<IDragHandler, BaseEventData> dragHandler = (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly Action<IEndDragHandler, BaseEventData> endDragHandler = (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly Action<IScrollHandler, BaseEventData> scrollHandler = (h, d) => h.OnScroll((PointerEventData)d);
}
