using System.Numerics;
using Platform.EventSystems;
using Platform.Scene;
using Platform.UI;

namespace Client.Tests.ui;

/// <summary>
/// A small UI scene on the headless host: an event system and a screen-wide canvas; elements placed by their
/// lower-left corner in screen pixels; pointer gestures run frame by frame with a given step.
/// </summary>
internal sealed class UiRig : IDisposable
{
    public const float Dt = 0.25f;

    public UiRig()
    {
        Env = new ClientEnvironment();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var root = new SceneObject("Canvas", typeof(RectTransform));
        Canvas = root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
    }

    public ClientEnvironment Env { get; }

    public Canvas Canvas { get; }

    public IEnumerable<string> Errors => Env.Errors;

    /// <summary>An inactive element, so a test sets fields before its components wake; call <c>SetActive(true)</c>.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 min, Vector2 size, bool active = true)
    {
        var o = new SceneObject(name, typeof(RectTransform));
        if (!active)
            o.SetActive(false);
        var rt = (RectTransform)o.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = min;
        return rt;
    }

    public RectTransform Element(string name, Vector2 min, Vector2 size, bool active = true) => Element(Canvas.transform, name, min, size, active);

    public void Frames(int count, float step = Dt) => Env.Host.RunFrames(count, step);

    /// <summary>Presses at <paramref name="at"/>, holds for <paramref name="seconds"/> in frames of <see cref="Dt"/>, releases.</summary>
    public void Hold(Vector2 at, float seconds)
    {
        PointerInput.Press(at);
        Frames(1);
        Env.Host.RunFor(seconds, Dt);
        PointerInput.Release(at);
        Frames(1);
    }

    public void Dispose() => Env.Dispose();
}
