/*
 * Pairs two floats with operators that return new values, while Scale changes the instance it is
 * called on, so scaling a copy leaves the source alone.
 */
namespace Platform.Lua.Tests.Fixtures;

/// <summary>A small value type that crosses by value.</summary>
[LuaExport]
public struct Vec2
{
    public float X;
    public float Y;

    public Vec2(float x, float y)
    {
        X = x;
        Y = y;
    }

    public readonly float Length => MathF.Sqrt(X * X + Y * Y);

    public void Scale(float factor)
    {
        X *= factor;
        Y *= factor;
    }

    public static Vec2 Add(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vec2 operator +(Vec2 a, Vec2 b) => Add(a, b);

    public static Vec2 operator *(Vec2 a, float k) => new(a.X * k, a.Y * k);

    /// <summary>
    /// Swaps the operands for the operator above: 2 * (1, 3) gives (2, 6).
    /// </summary>
    public static Vec2 operator *(float k, Vec2 a) => a * k;

    public static Vec2 operator -(Vec2 a) => new(-a.X, -a.Y);

    public override readonly string ToString() => $"({X}, {Y})";
}
