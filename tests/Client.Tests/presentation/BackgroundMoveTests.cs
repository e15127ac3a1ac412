/*
 * Moves the pointer or lets time run, one frame at a time, and compares the horizontal positions
 * of the background layers. In the drag tests a layer shifts by the pointer's travel times its
 * moveScale, until a layer's edge meets the edge of the screen and ends the drag. In the endless
 * test each layer gets a copy on either side, and the three wrap round as they travel. Input is
 * polled, so a pointer change counts only once Frame has run.
 */
using System.Numerics;
using Client.Tests.actions;
using Client.Tests.update;
using Platform.Devices;
using Platform.Scene;
using Platform.UI;
using Vireo;

namespace Client.Tests.presentation;

/// <summary>
/// The drag background and the endless layers on a 1280-pixel-wide screen, one fixed step (0.02 s) per frame,
/// the pointer fed through the polled input.
/// </summary>
[Collection(nameof(CipherSettingsCollection))]
public sealed class BackgroundMoveTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly ActionWorld _world = new(withManager: false);
    private readonly SceneObject _canvas = new("Canvas", typeof(RectTransform), typeof(Canvas));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_dragged_background_stops_with_its_edge_on_the_screen_edge_and_waits_for_the_next_press()
    {
        var (move, wide, far) = DragBackground();
        // The pointer is placed before the press, so the drag is measured from 600.
        Input.pointer.MoveMouse(new Vector2(600, 300));
        Input.pointer.PressMouse(0);
        Frame();
        Assert.True(move.isMove);

        MouseTo(500);
        // The pointer went 100 to the left: the wide layer follows in full, the far one by a
        // quarter, which is 25.
        Assert.Equal((-100f, -25f), (X(wide), X(far)));

        // The wide layer has 60 pixels left before its right edge shows: it stops exactly there.
        MouseTo(400);
        // The wide layer can move (1600 - 1280) / 2 = 160 either way, so it takes just 60 of these
        // 100 pixels. The far one still takes its whole 25, as its own limit is (1400 - 1280) / 2
        // = 60.
        Assert.Equal((-160f, -50f), (X(wide), X(far)));
        Assert.Equal(640f, X(wide) + wide.rect.width / 2);
        Assert.False(move.isMove);

        // The button is still down, but the drag ended at the edge, so further travel moves
        // nothing.
        MouseTo(300);
        Assert.Equal(-160f, X(wide));

        Input.pointer.ReleaseMouse(0);
        // The release needs a frame of its own. Without it the polled input would go from down to
        // down and no new press would be seen.
        Frame();
        Input.pointer.PressMouse(0);
        Frame();
        MouseTo(250);
        // A new press followed by a pull further outward ends at the limit again, without moving
        // the layer.
        Assert.Equal(-160f, X(wide));
        Assert.False(move.isMove);

        Input.pointer.ReleaseMouse(0);
        Frame();
        Input.pointer.PressMouse(0);
        Frame();
        MouseTo(400);
        // Pressed at 250 and dragged to 400, the layer comes back inward by 150: -160 + 150 = -10.
        Assert.Equal(-10f, X(wide));
    }

    [Fact]
    public void A_finger_leads_the_drag_and_lifting_it_stops_following()
    {
        var (move, wide, _) = DragBackground();
        Input.pointer.SetTouch(3, new Vector2(600, 200));
        Frame();
        Input.pointer.SetTouch(3, new Vector2(640, 200));
        Frame();
        Assert.Equal(40f, X(wide));

        Input.pointer.EndTouch(3);
        Frame();
        Assert.False(move.isMove);
        // The mouse moves with no button down, so the layer must stay where the finger left it.
        Input.pointer.MoveMouse(new Vector2(900, 200));
        Frame();
        Assert.Equal(40f, X(wide));
    }

    /// <summary>
    /// At this step length the speed amounts to units per step. The copies stand 1298 apart, two
    /// less than the layer's width of 1300. At -100 the numbers are those of 13 moves and one wrap:
    /// the middle copy reaches -1300, the right one 1298 - 1300 = -2 and takes its place, and the
    /// left one goes round to 1296.
    /// </summary>
    public static TheoryData<float, float[]> AutoMoves => new()
    {
        // speed → where the three copies (left, target, right) are after 14 steps.
        { -100f, [-1300f, -2f, 1296f] },
        { 100f, [-1296f, 2f, 1300f] },
        { 0f, [-1298f, 0f, 1298f] },
    };

    [Theory]
    [MemberData(nameof(AutoMoves))]
    public void Endless_layers_move_their_three_copies_and_wrap_the_far_one_round_once_the_middle_one_leaves(float speed, float[] expected)
    {
        var root = Ui("Skyline", 1280, _canvas.transform);
        // Kept inactive while the layers and speed are filled in, since the component makes its
        // copies when it is enabled.
        root.SetActive(false);
        var towers = Ui("Towers", 1300, root.transform);
        var hills = Ui("Hills", 1400, root.transform);
        var auto = root.AddComponent<BackgroundAutoMove>();
        auto.speed = speed;
        auto.datas.Add(new BackgroundAutoMove.Data { target = Rect(towers), moveScale = 1f });
        auto.datas.Add(new BackgroundAutoMove.Data { target = Rect(hills), moveScale = 0.5f });
        root.SetActive(true);

        var order = new List<string>();
        for (var i = 0; i < root.transform.childCount; i++)
            order.Add(root.transform.GetChild(i).sceneObject.Name);
        // The copies must sit right behind their own layer among the siblings, so that Towers and
        // Hills keep their order relative to each other.
        Assert.Equal(["Towers", "Towers_left", "Towers_right", "Hills", "Hills_left", "Hills_right"], order);

        for (var i = 0; i < 14; i++)
            Frame();
        var layer = auto.datas[0];
        Assert.Equal(expected, new[] { X(layer.left!), X(layer.target!), X(layer.right!) });
        // At half scale this layer has moved 50 per step, 700 in all, which is too little for a
        // wrap, so its position is the plain sum.
        Assert.Equal(speed * 0.5f * 14, X(auto.datas[1].target!));
    }

    /// <summary>
    /// Builds two layers wider than the 1280-pixel root, which gives them 160 and 60 pixels of
    /// travel to each side. The root is activated last, so the component starts with its layers
    /// already listed.
    /// </summary>
    private (BackgroundMove Move, RectTransform Wide, RectTransform Far) DragBackground()
    {
        var root = Ui("Backdrop", 1280, _canvas.transform);
        root.SetActive(false);
        var wide = Rect(Ui("Wide", 1600, root.transform));
        var far = Rect(Ui("Far", 1400, root.transform));
        var move = root.AddComponent<BackgroundMove>();
        move.datas.Add(new BackgroundMove.Data { target = wide, moveScale = 1f });
        move.datas.Add(new BackgroundMove.Data { target = far, moveScale = 0.25f });
        root.SetActive(true);
        Assert.Equal(1280f, move.width);
        return (move, wide, far);
    }

    private void MouseTo(float x)
    {
        Input.pointer.MoveMouse(new Vector2(x, 300));
        Frame();
    }

    private void Frame() => _world.Frames(1, Step);

    private static float X(RectTransform rt) => rt.anchoredPosition.X;

    private static RectTransform Rect(SceneObject obj) => (RectTransform)obj.transform;

    private static SceneObject Ui(string name, float width, Transform parent)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)obj.transform;
        rt.SetParent(parent, false);
        rt.sizeDelta = new Vector2(width, 300);
        return obj;
    }
}
