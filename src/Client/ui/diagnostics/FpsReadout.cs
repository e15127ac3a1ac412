using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Text;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// The on-screen text of <see cref="FpsWatcher"/>: an overlay canvas above every other, kept across scene
/// changes, with the read-out at its top-left corner. Main thread.
/// </summary>
public sealed class FpsReadout : ITextSink
{
    public const int SORTING_ORDER = 999999;
    public const string FONT_NAME = "Arial.ttf";
    public const int FONT_SIZE = 48;

    private readonly Text _text;

    private FpsReadout(Text text) => _text = text;

    /// <summary>The text element the read-out writes to.</summary>
    public Text Text => _text;

    public string text
    {
        get => _text.text;
        set => _text.text = value;
    }

    /// <summary>Makes <see cref="FpsWatcher"/> draw its read-out with this overlay unless something else was set.</summary>
    public static void Install() => FpsWatcher.CreateReadout ??= Create;

    /// <summary>Builds the overlay canvas and its text.</summary>
    public static FpsReadout Create()
    {
        var root = new SceneObject(FpsWatcher.CANVAS_NAME, typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SORTING_ORDER;
        EngineObject.DontDestroyOnLoad(root);

        var textObject = new SceneObject(FpsWatcher.TEXT_NAME, typeof(RectTransform));
        var rect = (RectTransform)textObject.transform;
        rect.SetParent(root.transform, false);
        var topLeft = new Vector2(0f, 1f);
        rect.anchorMin = topLeft;
        rect.anchorMax = topLeft;
        rect.pivot = topLeft;
        rect.anchoredPosition = new Vector2(8f, -8f);
        rect.sizeDelta = new Vector2(600f, 200f);

        var text = textObject.AddComponent<Text>();
        text.font = Font.GetBuiltin(FONT_NAME);
        text.fontSize = FONT_SIZE;
        text.raycastTarget = false;
        var outline = textObject.AddComponent<Outline>();
        outline.effectColor = Color.black;
        outline.effectDistance = new Vector2(2f, 2f);
        return new FpsReadout(text);
    }
}
