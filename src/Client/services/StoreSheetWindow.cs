/*
 * Shows a modal purchase question and returns the player's choice as a task. ConfirmAsync queues
 * Build on the main thread and returns at once; Build creates the scene objects through the Rect,
 * Label and Button helpers. The task source is the only link between the two sides: a click or the
 * cancellation token completes it, whichever comes first.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Services;
using Platform.Text;
using Platform.UI;

namespace Ext;

/// <summary>
/// The desktop store's confirmation sheet: an overlay canvas above the game with the product, its price and
/// Confirm / Cancel buttons. Asked from a worker thread; built and answered on the main thread.
/// </summary>
public sealed class StoreSheetWindow : IStoreSheet
{
    public const string OBJECT_NAME = "__StoreSheet__";
    public const string CONFIRM = "Confirm";
    public const string CANCEL = "Cancel";
    public const int SORTING_ORDER = 99999;

    public Task<bool> ConfirmAsync(string productId, string price, CancellationToken cancel)
    {
        // Without this option, code awaiting the answer could run inline inside the click handler
        // or the cancelling call.
        var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        MainThreadDispatcher.Default.Enqueue(() => Build(productId, price, answer));
        // A token that is already cancelled runs this callback immediately, so the returned task
        // is then cancelled before the caller sees it.
        cancel.Register(() => answer.TrySetCanceled(cancel));
        return answer.Task;
    }

    private static void Build(string productId, string price, TaskCompletionSource<bool> answer)
    {
        var root = new SceneObject(OBJECT_NAME, typeof(RectTransform));
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SORTING_ORDER;
        root.AddComponent<GraphicRaycaster>();
        EngineObject.DontDestroyOnLoad(root);
        // Zero size with stretched anchors makes the shade exactly as large as the canvas.
        var shade = Rect(root.transform, "Shade", Vector2.Zero, Vector2.Zero, stretch: true);
        shade.sceneObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var panel = Rect(root.transform, "Panel", Vector2.Zero, new Vector2(560f, 300f));
        panel.sceneObject.AddComponent<Image>().color = new Color(0.95f, 0.95f, 0.97f, 1f);
        Label(panel, "Title", new Vector2(0f, 80f), new Vector2(520f, 60f), "Demo Store", 34);
        Label(panel, "Product", new Vector2(0f, 20f), new Vector2(520f, 50f), productId + "  " + price, 28);
        // Destroying the root removes the whole sheet with its children. TrySetResult does nothing
        // if cancellation has already completed the task, where SetResult would throw.
        void Finish(bool confirmed)
        {
            EngineObject.Destroy(root);
            answer.TrySetResult(confirmed);
        }
        // Each button is 200 wide and centred 130 from the middle, so they span -230 to -30 and 30
        // to 230, inside the panel's -280 to 280.
        Button(panel, CONFIRM, new Vector2(-130f, -90f), new Color(0.2f, 0.6f, 0.3f, 1f), () => Finish(true));
        Button(panel, CANCEL, new Vector2(130f, -90f), new Color(0.6f, 0.25f, 0.25f, 1f), () => Finish(false));
    }

    private static void Button(RectTransform parent, string name, Vector2 at, Color color, Action click)
    {
        var rect = Rect(parent, name, at, new Vector2(200f, 70f));
        rect.sceneObject.AddComponent<Image>().color = color;
        rect.sceneObject.AddComponent<Button>().onClick.AddListener(click);
        Label(rect, "Label", Vector2.Zero, new Vector2(200f, 70f), name, 28).color = Color.white;
    }

    private static Text Label(RectTransform parent, string name, Vector2 at, Vector2 size, string content, int fontSize)
    {
        var text = Rect(parent, name, at, size).sceneObject.AddComponent<Text>();
        text.font = Font.GetBuiltin(Vireo.UI.FpsReadout.FONT_NAME);
        text.fontSize = fontSize;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = new Color(0.1f, 0.1f, 0.15f, 1f);
        // Text lies over the button's image, so it must not catch the pointer itself.
        text.raycastTarget = false;
        text.text = content;
        return text;
    }

    private static RectTransform Rect(Transform parent, string name, Vector2 at, Vector2 size, bool stretch = false)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
        rect.SetParent(parent, false);
        var centre = new Vector2(0.5f, 0.5f);
        // Anchors at 0 and 1 tie the rectangle to its parent's edges, and size is then added to
        // the parent's size; with both at the centre, size is absolute.
        rect.anchorMin = stretch ? Vector2.Zero : centre;
        rect.anchorMax = stretch ? Vector2.One : centre;
        rect.pivot = centre;
        rect.anchoredPosition = at;
        rect.sizeDelta = size;
        return rect;
    }
}
