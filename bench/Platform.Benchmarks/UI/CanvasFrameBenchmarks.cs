using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Text;
using Platform.UI;
using UiText = Platform.UI.Text;

namespace Platform.Benchmarks.UI;

/// <summary>
/// A canvas of 500 images and 100 texts. With nothing changing, building the frame's draw list
/// (and the layout phase before it) should allocate nothing and take well under 0.2 ms; changing
/// one text re-meshes only that text.
/// </summary>
[MemoryDiagnoser]
public class CanvasFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private UiText _changing = null!;
    private Font _font = null!;
    private int _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _font = Font.Load(File.ReadAllBytes(FindFont("DejaVuSans.ttf")), "DejaVuSans.ttf");
        var canvasObject = new SceneObject("Canvas", typeof(RectTransform));
        var canvas = canvasObject.AddComponent<Canvas>();
        var texture = new Texture2D(64, 64) { Name = "icons" };
        var sprite = Sprite.Create(texture, new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 100f, new Vector4(4, 4, 4, 4));
        for (var i = 0; i < 500; i++)
        {
            var image = Add<Image>(canvas, $"image{i}", new Vector2(i % 25 * 50, i / 25 * 30), new Vector2(48, 28));
            image.sprite = sprite;
            image.type = i % 2 == 0 ? Image.Type.Simple : Image.Type.Sliced;
        }
        for (var i = 0; i < 100; i++)
        {
            var text = Add<UiText>(canvas, $"text{i}", new Vector2(i % 10 * 120, 620 + i / 10 * 10), new Vector2(120, 20));
            text.font = _font;
            text.fontSize = 14;
            text.text = $"Win {i * 1000:N0}";
            if (i == 0)
                _changing = text;
        }
        _host.RunFrames(3, 1 / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _font.Dispose();

    /// <summary>The render phase alone: the ordered draw list of 600 elements.</summary>
    [Benchmark]
    public int BuildDrawList()
    {
        FrameRenderer.Build();
        return FrameRenderer.List.Count;
    }

    /// <summary>The layout phase and the render phase of a frame in which nothing changed.</summary>
    [Benchmark]
    public int LayoutAndDrawUnchanged()
    {
        CanvasUpdateRegistry.PerformUpdate();
        FrameRenderer.Render();
        return FrameRenderer.List.Count;
    }

    /// <summary>One text changes: only it is re-meshed, then the list is built.</summary>
    [Benchmark]
    public int LayoutAndDrawOneTextChanged()
    {
        _changing.text = (_flip++ & 1) == 0 ? "Win 123,456" : "Win 654,321";
        CanvasUpdateRegistry.PerformUpdate();
        FrameRenderer.Render();
        return FrameRenderer.List.Count;
    }

    private static T Add<T>(Canvas canvas, string name, Vector2 min, Vector2 size) where T : Component
    {
        var o = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)o.transform;
        rt.SetParent(canvas.transform, false);
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.sizeDelta = size;
        rt.anchoredPosition = min;
        return o.AddComponent<T>();
    }

    private static string FindFont(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "fonts", name);
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException($"Font {name} is not in content/fonts above {AppContext.BaseDirectory}.");
    }
}
