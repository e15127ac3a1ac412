using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// A named speed curve set in a scene or template, tabled once at creation (128 segments) so movers read
/// it without evaluating the authored curve.
/// </summary>
[LuaExport]
public sealed class CustomCurve : Behaviour
{
    private const int TablePow = 7;

    [TemplateField] private string _name = "";
    [TemplateField] private AnimationCurve? _curve;
    [NonSerialized] private Hermite? curve;

    /// <summary>The curve's own name (not the object's).</summary>
    public new string Name => _name;

    /// <summary>The tabled curve; absent until the component is created.</summary>
    public ICurve? Curve => curve;

    internal string CurveName { get => _name; set => _name = value ?? ""; }

    internal AnimationCurve? Source { get => _curve; set => _curve = value; }

    protected override void Awake() => EnsureTable();

    private Hermite EnsureTable()
    {
        if (curve is not null)
            return curve;
        if (_curve is null)
        {
            Log.Error("CustomCurve '{0}' on '{1}': _curve is not set; it reads as a flat zero curve.", _name, sceneObject.Name);
            _curve = new AnimationCurve();
        }
        return curve = new Hermite(_curve.Evaluate, TablePow) { Name = _name };
    }

    /// <summary>
    /// The tabled curve of the CustomCurve named <paramref name="name"/> under <paramref name="root"/>;
    /// absent, with a logged error that names the field and the name, when there is none.
    /// </summary>
    public static ICurve? Find(Transform root, string name, string field)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var c in root.sceneObject.GetComponentsInChildren<CustomCurve>(true))
        {
            if (c.Name == name)
                return c.EnsureTable();
        }
        Log.Error("{0}: no CustomCurve named '{1}' under '{2}'.", field, name, root.sceneObject.Name);
        return null;
    }
}
