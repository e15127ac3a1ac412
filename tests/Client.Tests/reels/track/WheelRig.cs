/*
 * Sets up a BigTurntable with items, pegs and a pointer, and runs it in simulated time for the
 * wheel tests. Create makes the host first, fills in the wheel while its root is inactive, lets
 * prepare add to the root, activates it and then hands over the items. Tests call GoStart and
 * GoStop on Wheel themselves and step it with RunSeconds or RunUntilIdle, passing a seeded Random
 * so that frame lengths repeat. OffsetOf then tells how far an item is from the pointer.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Hosting;
using Platform.Physics2D;
using Platform.Rendering;
using Platform.Scene;
using Vireo;

namespace Client.Tests.Reels.Track;

/// <summary>
/// A wheel of <c>count</c> items a step apart with a peg between each two, a pointer at the top with a
/// 20-unit trigger box (a peg of radius 3 touches it within about 7.5° of the top), and a headless host.
/// </summary>
internal sealed class WheelRig
{
    public const float Radius = 100f;

    public required HeadlessHost Host { get; init; }
    public required BigTurntable Wheel { get; init; }
    public required Transform Pointer { get; init; }
    public required List<IconBase> Items { get; init; }

    /// <summary>
    /// Three shapes to stop with: an even one, an eased one, and one that has reached only 0.2 at
    /// 0.6 of its time and covers the rest late.
    /// </summary>
    public static readonly AnimationCurve[] Curves =
    [
        AnimationCurve.Linear(0f, 0f, 1f, 1f),
        AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.6f, 0.2f, 0.8f, 0.8f), new Keyframe(1f, 1f, 2f, 0f)),
    ];

    public static WheelRig Create(int count, bool withClick = true, float maxSpeed = 720f, bool fullBrakeTime = false, string[]? curveNames = null, bool addItems = true, Action<SceneObject>? prepare = null)
    {
        var host = new HeadlessHost();
        var pointer = new SceneObject("Pointer");
        pointer.transform.localPosition = new Vector3(0f, Radius, 0f);
        var box = pointer.AddComponent<BoxCollider2D>();
        box.size = new Vector2(20f, 20f);
        box.isTrigger = true;

        var root = new SceneObject("Wheel");
        root.SetActive(false);
        root.AddComponent<Rigidbody2D>();
        var items = new List<IconBase>();
        for (var i = 0; i < count; i++)
        {
            var item = new SceneObject("Item" + i);
            item.transform.SetParent(root.transform, false);
            item.transform.localEulerAngles = new Vector3(0f, 0f, i * 360f / count);
            items.Add(item.AddComponent<IconBase>());
            var peg = new SceneObject("Peg" + i);
            peg.transform.SetParent(root.transform, false);
            // Half a step past item i, counted from the top (π/2). With 12 items peg 0 is at 15° +
            // 90° = 105°, so a wheel resting on an item holds its pegs clear of the pointer.
            var a = (i + 0.5) * 2 * Math.PI / count + Math.PI / 2;
            peg.transform.localPosition = new Vector3((float)(Radius * Math.Cos(a)), (float)(Radius * Math.Sin(a)), 0f);
            // Half the pointer's box (10) plus this radius makes 13 units sideways, and asin(13 /
            // 100) is about 7.5°, the contact angle the peg test counts with.
            peg.AddComponent<CircleCollider2D>().radius = 3f;
            peg.GetComponent<CircleCollider2D>()!.isTrigger = true;
        }
        var wheel = root.AddComponent<BigTurntable>();
        wheel.maxSpeed = maxSpeed;
        wheel.startTime = 0.5f;
        wheel.brakeTime = 3f;
        wheel.fullBrakeTime = fullBrakeTime;
        wheel.curves = Curves;
        wheel.CurveNames = curveNames ?? [];
        wheel.collisionData = new BigTurntable.CollisionData
        {
            pointer = pointer.transform,
            deflectionAngle = 30f,
            time = 0.1f,
            audioClip = withClick ? AudioClip.Create("click", 441, 1, 44100) : null,
        };
        // Runs before activation, so that what it adds under the root is there when the wheel is
        // set up.
        prepare?.Invoke(root);
        root.SetActive(true);
        // Skipping this leaves the wheel without items, a case in which GoStart must log and the
        // wheel must stay idle.
        if (addItems)
            wheel.AddPool(items);
        return new WheelRig { Host = host, Wheel = wheel, Pointer = pointer.transform, Items = items };
    }

    /// <summary>Where item <paramref name="i"/> sits from the pointer, in degrees from −180 to 180.</summary>
    public float OffsetOf(int i)
    {
        // With 8 items and the wheel at 350°, item 1 gives 350 + 45 = 395, then 35. A sum of 200
        // becomes −160.
        var z = Wheel.transform.localEulerAngles.Z + i * 360f / Items.Count;
        z %= 360f;
        return z > 180f ? z - 360f : z < -180f ? z + 360f : z;
    }

    /// <summary>Runs frames of random length (seeded) until the wheel is at rest again, at most a minute.</summary>
    public void RunUntilIdle(Random random, Action? eachFrame = null)
    {
        // A wheel that is already idle gets no frame. One still turning after 60 simulated seconds
        // leaves the loop and fails the assert below.
        for (var t = 0f; t < 60f && Wheel.CurrentState != State.Idle;)
        {
            var dt = (float)(1.0 / 120 + random.NextDouble() * (1.0 / 30 - 1.0 / 120));
            Host.RunFrame(dt);
            eachFrame?.Invoke();
            t += dt;
        }
        Assert.Equal(State.Idle, Wheel.CurrentState);
    }

    public void RunSeconds(Random random, float seconds, Action? eachFrame = null)
    {
        // May run past the asked time, but by no more than one frame of 1/30 s.
        for (var t = 0f; t < seconds;)
        {
            var dt = (float)(1.0 / 120 + random.NextDouble() * (1.0 / 30 - 1.0 / 120));
            Host.RunFrame(dt);
            eachFrame?.Invoke();
            t += dt;
        }
    }
}
