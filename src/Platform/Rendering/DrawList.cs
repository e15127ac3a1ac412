namespace Platform.Rendering;

/// <summary>
/// The ordered draw commands of one frame. Built in the render phase on the main thread; the
/// backend reads it in the same phase. Its storage is reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>The frame number the list was built in.</summary>
    public int frame { get; internal set; }

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index), $"The draw list has {Count} commands; {index} is outside it.");
            return ref _commands[index];
        }
    }

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    internal void Clear()
    {
        // Drop references so destroyed elements are not held alive.
        Array.Clear(_commands, 0, Count);
        Count = 0;
    }

    internal ref DrawCommand Add()
    {
        if (Count == _commands.Length)
            Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[Count++];
        c = default;
        return ref c;
    }
}
