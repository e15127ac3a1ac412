using System.Numerics;
using Platform.Physics2D;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Keeps a 2D camera from showing more than its playing area. Start measures the outline of
/// <see cref="confineCollider"/> (its own points, in pixels at <see cref="pixelsPerUnit"/>); each late update then
/// lowers <see cref="adapterCamera"/>'s orthographic size to half the area's height and to half the height its width
/// allows at the screen's aspect, and, when <see cref="scale"/> is set and the screen's aspect is not the design's,
/// scales it by screen aspect / design aspect in x and y (z stays 1). The size is only ever reduced here. An outline
/// without extent (no points) leaves the camera alone, logged once. Main thread.
/// </summary>
public sealed class CameraOrthSizeAdapter : Behaviour
{
    public PolygonCollider2D? confineCollider;
    public VirtualCamera? adapterCamera;
    public float designWidth = 1920f;
    public float designHeight = 1080f;
    public float pixelsPerUnit = 100f;
    public RectTransform? scale;

    [NonSerialized] private float rangeWidth;
    [NonSerialized] private float rangeHeight;
    [NonSerialized] private bool _measured;

    protected override void Start()
    {
        _measured = false;
        if (confineCollider is null || confineCollider.IsDestroyed)
        {
            Log.Warning("CameraOrthSizeAdapter on '{0}': no confine collider is set; the camera is not capped.", Name);
            return;
        }
        float minX = float.MaxValue, minY = float.MaxValue, maxX = -float.MaxValue, maxY = -float.MaxValue;
        foreach (var p in confineCollider.points ?? [])
        {
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        rangeWidth = (maxX - minX) * pixelsPerUnit;
        rangeHeight = (maxY - minY) * pixelsPerUnit;
        // With no points the ranges are infinitely negative, with one point or a line 0: no size could be kept.
        if (!(rangeWidth > 0f) || !(rangeHeight > 0f))
        {
            Log.Warning("CameraOrthSizeAdapter on '{0}': the outline of '{1}' has {2} points and no area; the camera is not capped.",
                Name, confineCollider.Name, confineCollider.points?.Length ?? 0);
            return;
        }
        _measured = true;
    }

    protected override void LateUpdate()
    {
        if (!_measured || adapterCamera is null || adapterCamera.IsDestroyed)
            return;
        var capH = rangeHeight / pixelsPerUnit * 0.5f;
        if (adapterCamera.lens.orthographicSize > capH)
            adapterCamera.lens.orthographicSize = capH;
        var r = (float)Screen.height / Screen.width;
        var capW = rangeWidth * r / pixelsPerUnit * 0.5f;
        if (adapterCamera.lens.orthographicSize > capW)
            adapterCamera.lens.orthographicSize = capW;
        if (scale is not null && !scale.IsDestroyed && r != designHeight / designWidth)
        {
            var k = r / (designHeight / designWidth);
            AdapterCanvas.SetScale(scale, new Vector3(k, k, 1f));
        }
    }
}
