using System.Numerics;

namespace Vireo;

public static partial class VTool
{
    /// <summary>The angle between two directions in degrees, 0 to 180; 0 when either is zero.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        float lengths = from.Length() * to.Length();
        if (lengths < 1e-15f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }

    /// <summary>The angle brought into 0 (included) to 360 (excluded) degrees.</summary>
    public static float GetNormalizedAngle(float degrees)
    {
        float a = degrees % 360f;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>
    /// Where the line through <paramref name="a1"/> and <paramref name="a2"/> meets the line through
    /// <paramref name="b1"/> and <paramref name="b2"/>: true with the point, false for parallel lines (point unchanged).
    /// </summary>
    public static bool LineIntersectionPoint(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2, ref Vector2 point)
    {
        Vector2 da = a2 - a1, db = b2 - b1;
        float cross = da.X * db.Y - da.Y * db.X;
        if (MathF.Abs(cross) < 1e-9f)
            return false;
        Vector2 d = b1 - a1;
        float t = (d.X * db.Y - d.Y * db.X) / cross;
        point = a1 + t * da;
        return true;
    }

    /// <summary>
    /// The segment from <paramref name="from"/> to <paramref name="to"/> moved sideways by <paramref name="distance"/>
    /// (to the left of its direction; a negative distance to the right): its two new end points.
    /// </summary>
    public static Vector2[] GetParallelPoints(Vector2 from, Vector2 to, float distance)
    {
        var direction = to - from;
        if (direction.LengthSquared() < 1e-18f)
            return [from, to];
        var left = Vector2.Normalize(new Vector2(-direction.Y, direction.X)) * distance;
        return [from + left, to + left];
    }

    /// <summary>The point of an ellipse with half-axes <paramref name="a"/> (x) and <paramref name="b"/> (y) at an angle in degrees from +x.</summary>
    public static Vector2 GetRelativePositionOfEllipse(float a, float b, float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(a * MathF.Cos(r), b * MathF.Sin(r));
    }

    /// <summary>
    /// Stand points for <paramref name="count"/> figures around a centre: evenly spread on a circle of the given
    /// radius, the first straight above the centre, going clockwise.
    /// </summary>
    public static Vector2[] GetSmartNpcPoints(Vector2 center, float radius, int count)
    {
        if (count <= 0)
            return [];
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float r = MathF.PI / 2f - i * (2f * MathF.PI / count);
            points[i] = center + radius * new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
        return points;
    }

    /// <summary>The vector's bytes as it lies in memory: x, y, little-endian 32-bit floats.</summary>
    public static byte[] StructToBytes(Vector2 value) => ToBytes(value);

    public static byte[] StructToBytes(Vector3 value) => ToBytes(value);

    public static byte[] StructToBytes(Vector4 value) => ToBytes(value);

    public static byte[] StructToBytes(Quaternion value) => ToBytes(value);

    public static byte[] StructToBytes(Platform.Mathematics.Color value) => ToBytes(value);

    private static byte[] ToBytes<T>(T value) where T : unmanaged
    {
        var bytes = new byte[System.Runtime.CompilerServices.Unsafe.SizeOf<T>()];
        System.Runtime.InteropServices.MemoryMarshal.Write(bytes, in value);
        if (!BitConverter.IsLittleEndian)
        {
            for (int i = 0; i < bytes.Length; i += 4)
                bytes.AsSpan(i, 4).Reverse();
        }
        return bytes;
    }
}
