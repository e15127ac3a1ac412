using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// Greys out the UI graphics of its object and everything below it by giving them its grey material, and gives
/// back what they had: a custom material is remembered in <see cref="temp"/>, a default one is cleared again.
/// Graphics under a rectangle clipper and masks that hide their own graphic are left alone. Main thread.
/// </summary>
[LuaExport]
public sealed class ToGray : Behaviour, IGrayLook
{
    /// <summary>The content path of the grey shader.</summary>
    public const string ShaderPath = "Shader/ToGray.shader";

    /// <summary>The parameter id of "_Step", looked up once.</summary>
    public static readonly int Step1 = Shader.PropertyToID("_Step");

    private static Shader? s_shader;

    [TemplateField] private bool _bright = true;
    [TemplateField] private float _step = 1f;

    /// <summary>The grey material; made from <see cref="ShaderPath"/> when the object does not set one.</summary>
    public Material? material;

    /// <summary>The custom materials replaced while grey.</summary>
    [LuaHide]
    [NonSerialized]
    public Dictionary<Graphic, Material> temp = [];

    /// <summary>False greys the subtree; true gives it back its own materials.</summary>
    public bool Bright
    {
        get => _bright;
        set
        {
            if (_bright == value)
                return;
            _bright = value;
            if (isActiveAndEnabled)
                Apply(transform, value);
        }
    }

    /// <summary>The grey material's "_Step": 1 fully grey, 0 the picture's own colours.</summary>
    public float Step
    {
        get => _step;
        set
        {
            _step = value;
            material?.SetFloat(Step1, value);
        }
    }

    /// <summary>The grey look of a control (the <see cref="CanGrayButton"/> factory): its own, or a new one.</summary>
    [LuaHide]
    public static IGrayLook LookFor(SceneObject control) => control.GetComponent<ToGray>() ?? control.AddComponent<ToGray>();

    /// <summary>Gives the graphics their materials back at once and leaves the object.</summary>
    [LuaHide]
    public void Remove() => DestroyImmediate(this);

    protected override void Awake()
    {
        temp ??= [];
        material ??= new Material(GreyShader()) { Name = "ToGray" };
        material.SetFloat(Step1, _step);
    }

    protected override void OnEnable() => Apply(transform, _bright);

    protected override void OnDisable()
    {
        Apply(transform, true);
        temp.Clear();
    }

    private void Apply(Transform node, bool bright)
    {
        if (material is null)
            return;
        if (node.sceneObject.GetComponent<Graphic>() is { } g && Changeable(node.sceneObject))
        {
            if (!bright)
            {
                if (!ReferenceEquals(g.material, material))
                {
                    if (!g.usesDefaultMaterial)
                        temp[g] = g.material;
                    g.material = material;
                }
            }
            else if (ReferenceEquals(g.material, material))
            {
                g.material = temp.Remove(g, out var own) ? own : null;
            }
        }
        for (var i = 0; i < node.childCount; i++)
            Apply(node.GetChild(i), bright);
    }

    private static bool Changeable(SceneObject obj) =>
        obj.GetComponent<RectMask2D>() is null && obj.GetComponent<Mask>() is not { showMaskGraphic: false };

    // Loaded once through the resource module; a shader that does not load is still registered by name, so
    // the window reports it and draws with the default program.
    private static Shader GreyShader()
    {
        if (s_shader is { } known)
            return known;
        Shader? loaded = null;
        try
        {
            var loader = VResourceModule.LoadBundle(ShaderPath);
            try
            {
                loaded = loader.Asset as Shader;
            }
            finally
            {
                loader.Release();
            }
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            Log.Error("ToGray: loading the shader '{0}' failed: {1}", ShaderPath, e.Message);
        }
        if (loaded is null)
            Log.Error("ToGray: the shader '{0}' did not load; grey elements draw with the default program.", ShaderPath);
        return s_shader = loaded ?? Shader.Find(ShaderPath) ?? Shader.Register(ShaderPath);
    }
}
