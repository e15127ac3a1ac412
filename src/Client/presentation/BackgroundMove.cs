using System.Numerics;
using Platform.Devices;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Layers that follow a horizontal drag, each by its own <see cref="Data.moveScale"/>. A touch beginning or the
/// left button going down starts following; a touch ending or the button going up stops it. Each fixed step
/// while following, the pointer's horizontal movement moves every layer; a layer that would show its edge is
/// stopped with that edge on the screen's edge, and following stops until the next press. Layers are centred
/// on a parent as wide as the screen. Main thread.
/// </summary>
public sealed class BackgroundMove : Behaviour
{
    /// <summary>Screen width in pixels, read at creation.</summary>
    public float width;

    public List<Data> datas = [];

    /// <summary>Following the pointer now.</summary>
    public bool isMove;

    /// <summary>The pointer position last used.</summary>
    public Vector2 pos;

    /// <summary>One layer.</summary>
    [Serializable]
    public sealed class Data
    {
        public RectTransform? target;

        /// <summary>Layer movement per pixel of pointer movement.</summary>
        public float moveScale = 1f;

        /// <summary>This step's move.</summary>
        public float x;
    }

    protected override void Awake() => width = Screen.width;

    protected override void Update()
    {
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase == TouchPhase.Began)
                Follow(touch.position);
            else if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
                isMove = false;
        }
        if (Input.GetMouseButtonDown(0))
            Follow(Input.pointer.mousePosition);
        if (Input.GetMouseButtonUp(0))
            isMove = false;
    }

    protected override void FixedUpdate()
    {
        if (!isMove)
            return;
        // With a finger down the finger leads; a still finger gives no movement.
        var now = Input.touchCount > 0 ? Input.GetTouch(0).position : Input.pointer.mousePosition;
        var dx = now.X - pos.X;
        pos = now;
        var stopped = false;
        foreach (var layer in datas)
        {
            layer.x = 0f;
            if (layer.target is not { } target)
                continue;
            var d = dx * layer.moveScale;
            var w = target.rect.width;
            var x = target.anchoredPosition.X;
            if (d < 0f)
            {
                var margin = w / 2f - (width / 2f - x);
                if (margin <= -d)
                {
                    d = -margin;
                    stopped = true;
                }
            }
            else if (d > 0f)
            {
                var margin = w / 2f - (x + width / 2f);
                if (d >= margin)
                {
                    d = margin;
                    stopped = true;
                }
            }
            layer.x = d;
        }
        // A layer that reached its edge is put exactly on it, the others take their whole move.
        foreach (var layer in datas)
        {
            if (layer.target is { } target && layer.x != 0f)
                target.anchoredPosition += new Vector2(layer.x, 0f);
        }
        if (stopped)
            isMove = false;
    }

    private void Follow(Vector2 position)
    {
        isMove = true;
        pos = position;
    }
}
