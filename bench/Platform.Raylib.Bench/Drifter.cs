using System.Numerics;
using Platform.Scene;
using Platform.Timing;

namespace Platform.Raylib.Bench;

/// <summary>Moves its object every frame, bouncing inside the window, so every sprite changes each frame.</summary>
public sealed class Drifter : Behaviour
{
    public Vector2 Velocity { get; set; }

    protected override void Update()
    {
        var p = transform.position + new Vector3(Velocity * Time.deltaTime, 0);
        if (MathF.Abs(p.X) > 640)
            Velocity = Velocity with { X = -Velocity.X };
        if (MathF.Abs(p.Y) > 360)
            Velocity = Velocity with { Y = -Velocity.Y };
        transform.position = p;
    }
}
