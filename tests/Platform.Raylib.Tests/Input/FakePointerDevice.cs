using System.Numerics;
using Platform.Raylib.Input;

namespace Platform.Raylib.Tests.Input;

/// <summary>A mouse and touch screen the test moves; "went down/up" last one read.</summary>
internal sealed class FakePointerDevice : IPointerDevice
{
    private readonly bool[] _down = new bool[3];
    private readonly bool[] _wentDown = new bool[3];
    private readonly bool[] _wentUp = new bool[3];
    private readonly List<Vector2> _touches = [];

    public int WindowHeight { get; set; } = 720;

    public Vector2 MousePosition { get; set; }

    public Vector2 Wheel { get; set; }

    public int TouchCount => _touches.Count;

    public bool WentDown(int button) => _wentDown[button];

    public bool WentUp(int button) => _wentUp[button];

    public bool IsDown(int button) => _down[button];

    public Vector2 TouchPosition(int index) => _touches[index];

    /// <summary>The points of <see cref="Touch"/> are fingers 0, 1, ... in the order given.</summary>
    public int TouchId(int index) => index;

    public void Press(int button)
    {
        _down[button] = true;
        _wentDown[button] = true;
    }

    public void Release(int button)
    {
        _down[button] = false;
        _wentUp[button] = true;
    }

    public void Touch(params Vector2[] points)
    {
        _touches.Clear();
        _touches.AddRange(points);
    }

    /// <summary>Forgets the edges, as the next poll would.</summary>
    public void NextFrame()
    {
        Array.Clear(_wentDown);
        Array.Clear(_wentUp);
        Wheel = Vector2.Zero;
    }
}
