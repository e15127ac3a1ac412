namespace Platform.Scene;

/// <summary>
/// Base of everything the engine can destroy: scene objects, components and assets.
/// A destroyed object stays a valid .NET reference but reports <see cref="IsDestroyed"/>,
/// and code that hands engine objects to scripts treats it as absent.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been destroyed (at the end of the frame, or at once).</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True for null and for destroyed objects, the test scripts and components use.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Throws the error every member of a destroyed object gives.</summary>
    protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new ObjectDestroyedException(GetType().Name, _name);
    }

    public override string ToString() => $"{_name} ({GetType().Name})";
}
