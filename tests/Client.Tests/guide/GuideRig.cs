using System.Numerics;
using Ext;
using Platform.EventSystems;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Services;
using Platform.UI;

namespace Client.Tests.guide;

/// <summary>
/// A small guide scene: an event system; a window canvas with a backdrop and a "play" control 200 × 100 whose
/// clicks are counted (both are real buttons under the overlay); the overlay template built as content would
/// build it (shade, character holder with bubble, arrow panel, click hint, click area on top, two character
/// places); and a manager with the given steps. Preferences start closed, so they open in the test's data folder.
/// </summary>
internal sealed class GuideRig : IDisposable
{
    public static readonly Vector2 PlaySize = new(200, 100);
    public static readonly Vector2 PlayCentre = new(640, 260);

    public GuideRig(params GuideConfig.Data[] steps)
    {
        Preferences.Close();
        GuideManager.ResetForTests();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Window = Canvas("Window", 10);
        var backdrop = Fill(Window.transform, "Backdrop");
        backdrop.sceneObject.AddComponent<Image>();
        backdrop.sceneObject.AddComponent<Button>().onClick.AddListener(() => BackdropClicks++);
        Play = Control("Play", PlayCentre, "play");
        Play.sceneObject.GetComponent<Button>()!.onClick.AddListener(() => PlayClicks++);
        Overlay = BuildOverlay();
        Steps = steps;
        Manager = NewManager();
    }

    public Canvas Window { get; }

    public RectTransform Play { get; }

    public GuideUI Overlay { get; }

    public GuideConfig.Data[] Steps { get; }

    public GuideManager Manager { get; private set; }

    public GuideUI Live => Manager.GuideUI!;

    public int PlayClicks { get; private set; }

    public int BackdropClicks { get; private set; }

    /// <summary>A highlightable button <paramref name="uid"/> of <see cref="PlaySize"/> centred at <paramref name="centre"/>.</summary>
    public RectTransform Control(string name, Vector2 centre, string uid, Transform? parent = null)
    {
        var rect = Rect(parent ?? Window.transform, name, centre - new Vector2(640, 360), PlaySize);
        rect.sceneObject.AddComponent<Image>();
        rect.sceneObject.AddComponent<Button>();
        var label = Rect(rect, "Label", Vector2.Zero, new Vector2(180, 80));
        label.sceneObject.AddComponent<Text>().raycastTarget = false;
        rect.sceneObject.AddComponent<GuideHollowOut>().uid = uid;
        return rect;
    }

    /// <summary>Destroys the manager and makes a new one, as a restart of the program does.</summary>
    public GuideManager Restart()
    {
        EngineObject.DestroyImmediate(Manager.sceneObject);
        Preferences.Close();
        Manager = NewManager();
        return Manager;
    }

    /// <summary>Shade children other than the overlay's own: the highlight copies on screen.</summary>
    public int CopiesOnShade => Live.shade!.transform.childCount;

    public static void Click(Vector2 at) => PointerInput.Click(at);

    public void Dispose()
    {
        GuideManager.ResetForTests();
        Preferences.Close();
    }

    private GuideManager NewManager()
    {
        var obj = new SceneObject("Guide");
        obj.SetActive(false);
        var manager = obj.AddComponent<GuideManager>();
        manager.config = new GuideConfig { datas = Steps };
        manager.guideUI = Overlay;
        obj.SetActive(true);
        // The controls came alive before this manager.
        foreach (var h in SceneObject.FindObjectsOfType<GuideHollowOut>())
            h.OnInit();
        return manager;
    }

    private GuideUI BuildOverlay()
    {
        var canvas = Canvas("GuideOverlay", 100);
        var root = canvas.sceneObject;
        root.SetActive(false);
        var ui = root.AddComponent<GuideUI>();
        var shade = Fill(root.transform, "Shade").sceneObject.AddComponent<Image>();
        shade.color = new Color(0f, 0f, 0f, 0.5f);
        var holder = Rect(root.transform, "Character", new Vector2(-400, -200), new Vector2(10, 10));
        var bubble = Rect(holder, "Bubble", new Vector2(150, 120), new Vector2(300, 120));
        bubble.sceneObject.AddComponent<Image>().raycastTarget = false;
        var tip = Rect(bubble, "Tip", Vector2.Zero, new Vector2(280, 100)).sceneObject.AddComponent<Text>();
        tip.raycastTarget = false;
        var panel = Rect(root.transform, "ArrowTipPanel", Vector2.Zero, new Vector2(300, 120));
        var arrow = Rect(panel, "Arrow", new Vector2(0, -40), new Vector2(40, 40));
        arrow.sceneObject.AddComponent<Image>().raycastTarget = false;
        var arrowText = Rect(panel, "Text", new Vector2(0, 20), new Vector2(280, 60)).sceneObject.AddComponent<Text>();
        arrowText.raycastTarget = false;
        var click = Rect(root.transform, "ImgClick", Vector2.Zero, new Vector2(60, 60));
        click.sceneObject.AddComponent<Image>().raycastTarget = false;
        var area = Rect(root.transform, "Button", Vector2.Zero, new Vector2(10, 10));
        area.sceneObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        ui.button = area.sceneObject.AddComponent<GuideButton>();
        ui.shade = shade;
        ui.character = holder.sceneObject;
        ui.characterTip = tip;
        ui.ArrowTipPanel = panel;
        ui.imgArrow = arrow;
        ui.arrowTip = arrowText;
        ui.imgClick = click.sceneObject;
        ui.characterPos =
        [
            new GuideUI.Pos { point = Rect(root.transform, "Left", new Vector2(-500, -250), Vector2.One) },
            new GuideUI.Pos { point = Rect(root.transform, "Right", new Vector2(500, -250), Vector2.One), isFlip = true },
        ];
        return ui;
    }

    private static Canvas Canvas(string name, int order)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    private static RectTransform Fill(Transform parent, string name)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
        rect.SetParent(parent, false);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>A rectangle centred at <paramref name="position"/> from its parent's centre.</summary>
    private static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
        rect.SetParent(parent, false);
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }
}
