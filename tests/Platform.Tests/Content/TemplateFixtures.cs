/*
 * Defines the components and data types that template tests fill from JSON. Their full type names
 * appear as strings in those templates and fields are matched by name, so renaming a type or a
 * field here breaks the JSON, not the build. EveryFieldComponent and CounterComponent refer to
 * each other, which lets tests check links in both directions.
 */
using System.Numerics;
using Platform.Content;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;

#pragma warning disable CS0649 // set by templates through reflection

namespace Platform.Tests.Content;

/// <summary>
/// Templates may give a value by name or by number: "Up" and 1 both set Up.
/// </summary>
internal enum ReelDirection
{
    Down = 0,
    Up = 1,
}

[Serializable]
internal sealed class ReelSettings
{
    /// <summary>
    /// Initial values survive when a template omits the key: settings without "rows" keeps 3.
    /// </summary>
    public float speed = 1f;
    public int rows = 3;
    public ReelDirection direction;
    public List<int> icons = [];
    public AnimationCurve? stopCurve;
}

/// <summary>A component with one field of every kind a template can set.</summary>
internal sealed class EveryFieldComponent : Behaviour
{
    public int count;
    public long big;
    public float speed;
    public double ratio;
    public bool flag;
    public string? label;
    public ReelDirection direction;
    public Vector2 offset;
    public Vector3 position;
    public Color tint;
    public Color32 tint32;
    public Rect area;
    public int[] numbers = [];
    public List<string> words = [];
    public ReelSettings settings = new();
    public List<ReelSettings> columns = [];
    public Gradient? fade;
    public SceneObject? target;
    public Transform? targetTransform;
    public CounterComponent? counter;
    public Sprite? icon;
    public TextAsset? script;
    public SceneObject? nested;

    /// <summary>
    /// The attribute lets a template set this private field; the hidden property lets tests read
    /// it.
    /// </summary>
    [TemplateField]
    private int _hidden;

    /// <summary>
    /// NonSerialized keeps this public field out of templates, and naming it there is an error.
    /// </summary>
    [NonSerialized]
    public int runtimeOnly;

    public int hidden => _hidden;

    public int awakeCount;

    protected override void Awake() => awakeCount++;
}

internal sealed class CounterComponent : Behaviour
{
    public int value;
    public EveryFieldComponent? owner;
}
