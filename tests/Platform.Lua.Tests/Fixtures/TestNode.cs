using Platform.Scene;

namespace Platform.Lua.Tests.Fixtures;

/// <summary>An engine object for the destroyed-object cases.</summary>
[LuaExport]
public sealed class TestNode : EngineObject
{
    public TestNode(string name) => Name = name;

    public int Hits { get; private set; }

    public void Hit() => Hits++;

    /// <summary>Marks the node destroyed the way the scene model would.</summary>
    public void Destroy()
        => typeof(EngineObject).GetProperty(nameof(IsDestroyed))!.GetSetMethod(true)!.Invoke(this, [true]);
}
