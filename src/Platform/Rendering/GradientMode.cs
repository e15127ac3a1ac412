namespace Platform.Rendering;

/// <summary>How a gradient fills between its keys.</summary>
public enum GradientMode
{
    /// <summary>Linear between neighbouring keys.</summary>
    Blend = 0,

    /// <summary>Each span takes the value of the key that ends it.</summary>
    Fixed = 1,
}
