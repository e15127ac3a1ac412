using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Platform.Raylib.Tests;

/// <summary>
/// A fresh host with a camera where one world unit is one pixel and (0, 0) is the middle of the
/// window, and an overlay canvas over the whole window; frames run in the shared window.
/// </summary>
public sealed class TestScene
{
    public static readonly Color32 Background = new(20, 30, 40, 255);

    private readonly DesktopWindow _window;
    private readonly Dictionary<Transform, Vector2> _corners = [];

    public TestScene(DesktopWindow window)
    {
        _window = window;
        Host = new RealTimeHost();
        var cameraObject = new SceneObject("Camera", typeof(Camera));
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.transform.position = new Vector3(0, 0, -10);
        Camera = cameraObject.GetComponent<Camera>()!;
        Camera.orthographicSize = WindowFixture.Height / 2f;
        Camera.backgroundColor = Background;
        Canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas)).GetComponent<Canvas>()!;
    }

    public RealTimeHost Host { get; }

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    /// <summary>A UI element of type <typeparamref name="T"/> under <paramref name="parent"/> (the canvas when null), its bottom-left corner at (x, y) of the window.</summary>
    public T AddUI<T>(string name, float x, float y, float width, float height, Transform? parent = null) where T : Component
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)obj.transform;
        rt.SetParent(parent ?? Canvas.transform, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        var origin = parent is not null && _corners.TryGetValue(parent, out var corner) ? corner : Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y) - origin;
        rt.sizeDelta = new Vector2(width, height);
        _corners[rt] = new Vector2(x, y);
        return obj.AddComponent<T>();
    }

    /// <summary>A sprite renderer showing <paramref name="sprite"/> centred on window pixel (x, y).</summary>
    public SpriteRenderer AddSprite(Sprite sprite, float x, float y)
    {
        var obj = new SceneObject("Sprite", typeof(SpriteRenderer));
        obj.transform.position = new Vector3(x - WindowFixture.Width / 2f, y - WindowFixture.Height / 2f, 0);
        var renderer = obj.GetComponent<SpriteRenderer>()!;
        renderer.sprite = sprite;
        return renderer;
    }

    /// <summary>Runs a few frames and returns the image of the last one.</summary>
    public ScreenCapture Draw(int frames = 2)
    {
        for (var i = 0; i < frames - 1; i++)
            _window.RunFrame(Host);
        _window.RequestCapture();
        _window.RunFrame(Host);
        return _window.LastCapture!;
    }

    /// <summary>The pixel at window position (x, y), y counted up from the bottom.</summary>
    public static Color32 Pixel(ScreenCapture capture, int x, int y) => capture.GetPixel(x, capture.Height - 1 - y);
}
