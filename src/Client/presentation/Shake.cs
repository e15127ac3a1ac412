using System.Numerics;
using Platform.Lua;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// Shakes its object about the local position it had when it started: while shaking, every 1 ÷ <see cref="ShakeFPS"/>
/// seconds the position jumps to that place plus a random offset of up to <see cref="ShakeDelta"/> ×
/// <see cref="ShakeLevel"/> on the axes <see cref="Direction"/> allows, for <see cref="ShakeTime"/> seconds, then
/// goes back. Call order (main thread): start, then <see cref="StartShake"/> / <see cref="StopShake"/> from scripts,
/// one step per frame.
/// </summary>
[LuaExport]
public sealed class Shake : Behaviour
{
    /// <summary>The axes a shake moves along.</summary>
    [LuaExport]
    public enum EnumDirection
    {
        up_right = 0,
        up = 1,
        right = 2,
    }

    public float ShakeLevel = 10f;

    /// <summary>Seconds a shake lasts.</summary>
    public float ShakeTime = 5f;

    /// <summary>New offsets per second.</summary>
    public float ShakeFPS = 8000f;

    public float ShakeDelta = 0.05f;

    /// <summary>Offsets only towards positive x and y; otherwise each axis flips at random.</summary>
    public bool IsForward = true;

    public EnumDirection Direction = EnumDirection.up_right;

    public bool isShake;

    /// <summary>Seconds left of the shake running.</summary>
    public float shakeTime;

    public float frameTime;

    public Vector3 originalPos;

    public void StartShake()
    {
        isShake = true;
        shakeTime = ShakeTime;
        frameTime = 0f;
    }

    public void StopShake()
    {
        isShake = false;
        ReductionPos();
    }

    /// <summary>Puts the object back where it started.</summary>
    public void ReductionPos() => transform.localPosition = originalPos;

    protected override void Start() => originalPos = transform.localPosition;

    protected override void Update()
    {
        if (!isShake)
            return;
        var delta = Time.deltaTime;
        shakeTime -= delta;
        if (shakeTime <= 0f)
        {
            StopShake();
            return;
        }
        frameTime += delta;
        if (frameTime <= 1f / ShakeFPS)
            return;
        frameTime = 0f;
        transform.localPosition = originalPos + new Vector3(ShakeDelta * Level(1) * EngineRandom.Value, ShakeDelta * Level(2) * EngineRandom.Value, 0f);
    }

    // Axis 1 is x, axis 2 is y.
    private float Level(int axis)
    {
        if ((axis == 1 && Direction == EnumDirection.up) || (axis == 2 && Direction == EnumDirection.right))
            return 0f;
        return IsForward || EngineRandom.Value >= 0.5f ? ShakeLevel : -ShakeLevel;
    }
}
