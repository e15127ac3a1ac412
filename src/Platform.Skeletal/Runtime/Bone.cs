namespace Platform.Skeletal;

/// <summary>
/// A posable bone: a local pose (set by animations) and the world transform computed from it and the parent's.
/// The world transform maps bone space to skeleton space: x' = A·x + B·y + WorldX, y' = C·x + D·y + WorldY.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Bone? Parent { get; }

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>Turns the bone's x and y axes apart from the rotation, in degrees.</summary>
    public float ShearX { get; set; }
    public float ShearY { get; set; }

    public float A { get; private set; }
    public float B { get; private set; }
    public float C { get; private set; }
    public float D { get; private set; }
    public float WorldX { get; private set; }
    public float WorldY { get; private set; }

    /// <summary>The bone's rotation in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(C, A) * 180f / MathF.PI;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
        ShearX = Data.ShearX;
        ShearY = Data.ShearY;
    }

    /// <summary>Maps a point of bone space to skeleton space; the world transform must be up to date.</summary>
    public (float X, float Y) LocalToWorld(float x, float y) => (A * x + B * y + WorldX, C * x + D * y + WorldY);

    /// <summary>Computes the world transform; the parent's must already be up to date.</summary>
    internal void UpdateWorldTransform(Skeleton skeleton)
    {
        // The x axis turns by the rotation plus the x shear, the y axis by a right angle more plus the y shear.
        var xAxis = (Rotation + ShearX) * MathF.PI / 180f;
        var yAxis = (Rotation + 90f + ShearY) * MathF.PI / 180f;
        var la = MathF.Cos(xAxis) * ScaleX;
        var lb = MathF.Cos(yAxis) * ScaleY;
        var lc = MathF.Sin(xAxis) * ScaleX;
        var ld = MathF.Sin(yAxis) * ScaleY;
        if (Parent is null)
        {
            var sx = skeleton.ScaleX;
            var sy = skeleton.ScaleY;
            A = la * sx;
            B = lb * sx;
            C = lc * sy;
            D = ld * sy;
            WorldX = X * sx + skeleton.X;
            WorldY = Y * sy + skeleton.Y;
            return;
        }

        var p = Parent;
        A = p.A * la + p.B * lc;
        B = p.A * lb + p.B * ld;
        C = p.C * la + p.D * lc;
        D = p.C * lb + p.D * ld;
        WorldX = p.A * X + p.B * Y + p.WorldX;
        WorldY = p.C * X + p.D * Y + p.WorldY;
    }

    public override string ToString() => Data.Name;
}
