using System.Numerics;

namespace Platform.Devices;

/// <summary>
/// The mouse and the touch points as game code polls them through <see cref="Input"/>. The window (or a test)
/// feeds it at any time between frames; at the start of each frame's input phase what was fed is latched, so a
/// frame's queries agree from its first line to its last: a press or release fed since the previous frame is
/// that frame's "went down" or "went up", a finger put down is <see cref="TouchPhase.Began"/> for one frame and a
/// finger lifted is <see cref="TouchPhase.Ended"/> for one frame (a finger put down and lifted between two frames
/// shows both, one frame each). Positions are screen pixels, origin at the bottom-left, y up. Main thread.
/// </summary>
public sealed class PointerState
{
    public const int ButtonCount = 3;

    private readonly bool[] _fedHeld = new bool[ButtonCount];
    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool[] _pendingDown = new bool[ButtonCount];
    private readonly bool[] _pendingUp = new bool[ButtonCount];
    private readonly bool[] _down = new bool[ButtonCount];
    private readonly bool[] _up = new bool[ButtonCount];
    private readonly List<Finger> _fingers = [];
    private readonly List<Touch> _touches = [];
    private Vector2 _fedMouse;
    private Vector2 _mouse;

    /// <summary>Where the mouse is this frame.</summary>
    public Vector2 mousePosition => _mouse;

    /// <summary>Touch points this frame, the ones lifted since the previous frame included.</summary>
    public int touchCount => _touches.Count;

    public void MoveMouse(Vector2 position)
    {
        Check(position);
        _fedMouse = position;
    }

    /// <summary>Button 0 left, 1 right, 2 middle; pressing a held button does nothing.</summary>
    public void PressMouse(int button)
    {
        if (_fedHeld[CheckButton(button)])
            return;
        _fedHeld[button] = true;
        _pendingDown[button] = true;
    }

    public void ReleaseMouse(int button)
    {
        if (!_fedHeld[CheckButton(button)])
            return;
        _fedHeld[button] = false;
        _pendingUp[button] = true;
    }

    /// <summary>Puts finger <paramref name="fingerId"/> down at <paramref name="position"/>, or moves it there.</summary>
    public void SetTouch(int fingerId, Vector2 position)
    {
        Check(position);
        var i = Find(fingerId);
        if (i < 0)
            _fingers.Add(new Finger { id = fingerId, position = position, reported = position, isNew = true });
        else
            _fingers[i].position = position;
    }

    /// <summary>Lifts finger <paramref name="fingerId"/>; a finger that is not down is ignored.</summary>
    public void EndTouch(int fingerId) => Lift(fingerId, TouchPhase.Ended);

    /// <summary>The system took finger <paramref name="fingerId"/> away (reported as cancelled).</summary>
    public void CancelTouch(int fingerId) => Lift(fingerId, TouchPhase.Canceled);

    public bool GetMouseButton(int button) => _held[CheckButton(button)];

    public bool GetMouseButtonDown(int button) => _down[CheckButton(button)];

    public bool GetMouseButtonUp(int button) => _up[CheckButton(button)];

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touches.Count)
            throw new IndexOutOfRangeException($"There is no touch {index}: this frame has {_touches.Count}.");
        return _touches[index];
    }

    /// <summary>Latches what was fed since the previous frame (the input phase calls this first).</summary>
    public void BeginFrame()
    {
        _mouse = _fedMouse;
        for (var b = 0; b < ButtonCount; b++)
        {
            _held[b] = _fedHeld[b];
            _down[b] = _pendingDown[b];
            _up[b] = _pendingUp[b];
            _pendingDown[b] = _pendingUp[b] = false;
        }
        _fingers.RemoveAll(static f => f.liftReported);
        _touches.Clear();
        foreach (var f in _fingers)
        {
            TouchPhase phase;
            var delta = Vector2.Zero;
            if (f.isNew)
            {
                phase = TouchPhase.Began;
                f.isNew = false;
            }
            else if (f.lift is { } lift)
            {
                phase = lift;
                f.liftReported = true;
            }
            else if (f.position != f.reported)
            {
                phase = TouchPhase.Moved;
                delta = f.position - f.reported;
            }
            else
            {
                phase = TouchPhase.Stationary;
            }
            f.reported = f.position;
            _touches.Add(new Touch(f.id, f.position, delta, phase));
        }
    }

    internal void Reset()
    {
        Array.Clear(_fedHeld);
        Array.Clear(_held);
        Array.Clear(_pendingDown);
        Array.Clear(_pendingUp);
        Array.Clear(_down);
        Array.Clear(_up);
        _fingers.Clear();
        _touches.Clear();
        _fedMouse = _mouse = default;
    }

    private void Lift(int fingerId, TouchPhase how)
    {
        var i = Find(fingerId);
        if (i >= 0)
            _fingers[i].lift = how;
    }

    // Only a finger still down: an id lifted this frame may come down again as a new touch.
    private int Find(int fingerId)
    {
        for (var i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].id == fingerId && _fingers[i].lift is null)
                return i;
        }
        return -1;
    }

    private static void Check(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
            throw new ArgumentOutOfRangeException(nameof(v), $"Pointer positions need finite numbers, got {v}.");
    }

    private static int CheckButton(int button) =>
        (uint)button < ButtonCount
            ? button
            : throw new ArgumentOutOfRangeException(nameof(button), $"There is no mouse button {button} (0 left, 1 right, 2 middle).");

    private sealed class Finger
    {
        public int id;
        public Vector2 position;
        public Vector2 reported;
        public bool isNew;
        public TouchPhase? lift;
        public bool liftReported;
    }
}
