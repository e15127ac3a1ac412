namespace Platform.Skeletal;

/// <summary>A bone as loaded: its place in the hierarchy and its setup pose relative to the parent.</summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }
    public string Name { get; }

    /// <summary>The parent bone; always earlier in the skeleton's bone list, null only for a root.</summary>
    public BoneData? Parent { get; }

    public float Length { get; init; }
    public float X { get; init; }
    public float Y { get; init; }

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;

    /// <summary>Shear of the x and y axes, in degrees.</summary>
    public float ShearX { get; init; }
    public float ShearY { get; init; }

    public override string ToString() => Name;
}
