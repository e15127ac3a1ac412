using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// An orthographic camera. It looks along its transform's forward axis (+z) with y up; it draws
/// the sprite renderers whose object layer is in <see cref="cullingMask"/> and the canvases that name
/// it, into its <see cref="targetTexture"/> or the screen. Cameras draw in order of <see cref="depth"/>,
/// lowest first, in the render phase; components on its object that implement
/// <see cref="IRenderImageEffect"/> then post-process its image.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private static readonly List<Camera> s_enabled = [];

    private float _orthographicSize = 5f;
    private Rect _rect = new(0f, 0f, 1f, 1f);

    public float orthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"Camera '{Name}': orthographic size must be positive, got {value}.");
            _orthographicSize = value;
        }
    }

    /// <summary>Always true: the toolkit's cameras are orthographic.</summary>
    public bool orthographic => true;

    public float depth { get; set; }

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Bit mask of object layers this camera draws; -1 draws all.</summary>
    public int cullingMask { get; set; } = -1;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    /// <summary>Where the camera draws; null is the screen.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>The part of the target drawn into, in fractions of it (0..1).</summary>
    public Rect rect
    {
        get => _rect;
        set
        {
            if (!(value.width > 0f) || !(value.height > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), $"Camera '{Name}': viewport {value} has no area.");
            _rect = value;
        }
    }

    public int pixelWidth => Math.Max(1, (int)MathF.Round(TargetWidth * _rect.width));

    public int pixelHeight => Math.Max(1, (int)MathF.Round(TargetHeight * _rect.height));

    public Rect pixelRect => new(_rect.x * TargetWidth, _rect.y * TargetHeight, pixelWidth, pixelHeight);

    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in s_enabled)
            {
                if (c.sceneObject.tag == MainCameraTag)
                    return c;
            }
            return null;
        }
    }

    public static int allCamerasCount => s_enabled.Count;

    public static Camera[] allCameras => [.. s_enabled];

    internal static List<Camera> Enabled => s_enabled;

    private int TargetWidth => targetTexture?.width ?? Screen.width;

    private int TargetHeight => targetTexture?.height ?? Screen.height;

    /// <summary>World units to target pixels; z stays the distance along the view axis.</summary>
    public Matrix4x4 worldToScreenMatrix
    {
        get
        {
            var pr = pixelRect;
            var pixelsPerUnit = pr.height / (2f * _orthographicSize);
            return transform.worldToLocalMatrix *
                   Matrix4x4.CreateScale(pixelsPerUnit, pixelsPerUnit, 1f) *
                   Matrix4x4.CreateTranslation(pr.x + pr.width * 0.5f, pr.y + pr.height * 0.5f, 0f);
        }
    }

    /// <summary>A point in target pixels (z: distance in front of the camera) to world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Matrix4x4.Invert(worldToScreenMatrix, out var inverse);
        return Vector3.Transform(screen, inverse);
    }

    /// <summary>A world point to target pixels; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, worldToScreenMatrix);

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var pr = pixelRect;
        return new Vector3((screen.X - pr.x) / pr.width, (screen.Y - pr.y) / pr.height, screen.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var pr = pixelRect;
        return ScreenToWorldPoint(new Vector3(pr.x + viewport.X * pr.width, pr.y + viewport.Y * pr.height, viewport.Z));
    }

    internal bool Draws(int layer) => (cullingMask & (1 << layer)) != 0;

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    internal static void ResetAll() => s_enabled.Clear();
}
