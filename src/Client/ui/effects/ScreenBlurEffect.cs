using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo.UI;

/// <summary>
/// Blurs on a camera: with <see cref="render_blur_effect"/> the camera's own image is shown blurred; with
/// <see cref="render_blur_screenShot"/> the next finished screen (every camera and overlay canvas) is blurred once
/// and handed to <see cref="blur_callback"/>, which owns the texture, and the component switches itself off. The
/// blur works on a texture <see cref="blur_down_sample"/> times smaller, through pass 0 (horizontal) and pass 1
/// (vertical) of <see cref="blur_mat"/> per iteration, "_BlurSize" growing by <see cref="blur_spread"/>. When it
/// cannot blur (no material, a down-sample the image cannot take) the callback gets null. Main thread.
/// </summary>
public sealed class ScreenBlurEffect : Behaviour, IRenderImageEffect, IRenderScreenEffect
{
    public const int BLUR_HOR_PASS = 0;
    public const int BLUR_VER_PASS = 1;

    private static readonly int BlurSizeId = Shader.PropertyToID("_BlurSize");

    // Taken at creation: every window this runs in draws image effects.
    private readonly bool is_support = true;

    [NonSerialized] private RenderTexture? final_blur_rt;
    [NonSerialized] private RenderTexture? temp_rt;

    // One copy of the material per iteration: the list is drawn after it is built, so each iteration's
    // "_BlurSize" needs a material of its own.
    [NonSerialized] private readonly List<Material> _iterationMaterials = [];
    [NonSerialized] private Material? _iterationSource;
    [NonSerialized] private int _iterationSourceVersion;
    private string? _lastRefusal;

    public Material? blur_mat;
    private float blur_size = 1f;
    public int blur_iteration = 4;
    public float blur_spread = 1f;
    private int cur_iterate_num = 1;
    public int blur_down_sample = 4;
    public bool render_blur_effect;
    public bool render_blur_screenShot;

    [LuaHide]
    [NonSerialized]
    public Action<RenderTexture?>? blur_callback;

    /// <summary>True when a blur can be made (image effects work and a blur material is set).</summary>
    public bool CanBlur => is_support && blur_mat is not null;

    /// <summary>Iterations run by the last blur.</summary>
    public int lastIterations => cur_iterate_num;

    /// <summary>Asks for one blurred capture of the next finished screen; settings from <paramref name="data"/> (none: 1, 4, 4, 1).</summary>
    [LuaHide]
    public void EnableBlurRender(BlurData? data, Action<RenderTexture?>? callback)
    {
        data ??= new BlurData();
        if (data.blur_down_sample < 1)
            throw new ArgumentOutOfRangeException(nameof(data), data.blur_down_sample, "The blur's down-sample must be at least 1.");
        if (data.blur_iteration < 0)
            throw new ArgumentOutOfRangeException(nameof(data), data.blur_iteration, "The blur's iteration count cannot be negative.");
        blur_size = data.blur_size;
        blur_iteration = data.blur_iteration;
        blur_down_sample = data.blur_down_sample;
        blur_spread = data.blur_spread;
        blur_callback = callback;
        render_blur_screenShot = true;
        enabled = true;
    }

    /// <summary>Stops both blur modes and forgets a pending capture.</summary>
    public void DisabledBlurRender()
    {
        render_blur_effect = false;
        render_blur_screenShot = false;
        blur_callback = null;
        enabled = false;
    }

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (!render_blur_effect || !CanBlur || Blur(source) is not { } blurred)
        {
            Graphics.Blit(source, destination);
            return;
        }
        Graphics.Blit(blurred, destination);
        RenderTexture.ReleaseTemporary(blurred);
        final_blur_rt = null;
    }

    public void OnRenderScreen(RenderTexture screen)
    {
        if (!render_blur_screenShot || render_blur_effect)
            return;
        var blurred = CanBlur ? Blur(screen) : null;
        var callback = blur_callback;
        DisabledBlurRender();
        final_blur_rt = null;
        if (callback is null)
        {
            RenderTexture.ReleaseTemporary(blurred);
            return;
        }
        callback(blurred);
    }

    // The blurred image in a temporary texture the caller owns, or null when the settings do not fit the image.
    private RenderTexture? Blur(RenderTexture source)
    {
        if (Refusal(source) is { } problem)
        {
            if (problem != _lastRefusal)
                Log.Error("ScreenBlurEffect on '{0}': {1}; the image is not blurred.", sceneObject.Name, problem);
            _lastRefusal = problem;
            return null;
        }
        _lastRefusal = null;
        int width = source.width / blur_down_sample, height = source.height / blur_down_sample;
        final_blur_rt = RenderTexture.GetTemporary(width, height);
        Graphics.Blit(source, final_blur_rt);
        PrepareMaterials();
        for (var i = 1; i <= blur_iteration; i++)
        {
            var material = _iterationMaterials[i - 1];
            material.SetFloat(BlurSizeId, blur_size * (blur_spread * i + 1f));
            temp_rt = RenderTexture.GetTemporary(width, height);
            Graphics.Blit(final_blur_rt, temp_rt, material, BLUR_HOR_PASS);
            Graphics.Blit(temp_rt, final_blur_rt, material, BLUR_VER_PASS);
            RenderTexture.ReleaseTemporary(temp_rt);
            temp_rt = null;
        }
        cur_iterate_num = blur_iteration;
        return final_blur_rt;
    }

    private string? Refusal(RenderTexture source)
    {
        if (blur_down_sample < 1)
            return $"the down-sample is {blur_down_sample}, it must be at least 1";
        if (blur_down_sample > source.width || blur_down_sample > source.height)
            return $"the down-sample {blur_down_sample} is larger than the {source.width}x{source.height} image";
        if (blur_iteration < 0)
            return $"the iteration count is {blur_iteration}, it cannot be negative";
        return null;
    }

    private void PrepareMaterials()
    {
        if (!ReferenceEquals(_iterationSource, blur_mat) || _iterationSourceVersion != blur_mat!.version)
        {
            _iterationMaterials.Clear();
            _iterationSource = blur_mat;
            _iterationSourceVersion = blur_mat!.version;
        }
        while (_iterationMaterials.Count < blur_iteration)
            _iterationMaterials.Add(new Material(blur_mat!) { Name = blur_mat!.Name + "_Iteration" });
    }
}
