namespace Platform.Content;

/// <summary>A GLSL source by name; the window backend links the vertex and fragment sources of a shader name into a program.</summary>
public sealed class ShaderSource : ContentAsset
{
    private string _source;

    public ShaderSource(ShaderStage stage, string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!Enum.IsDefined(stage))
            throw new ArgumentOutOfRangeException(nameof(stage), stage, "Unknown shader stage.");
        Stage = stage;
        _source = source;
    }

    public ShaderStage Stage { get; }

    public string Source
    {
        get
        {
            ThrowIfDestroyed();
            return _source;
        }
    }

    protected override void OnReleased() => _source = "";

    /// <summary>The stage a file extension stands for (".vert", ".frag", ".glsl"), or null.</summary>
    public static ShaderStage? StageOfExtension(string extension) => extension.ToLowerInvariant() switch
    {
        ".vert" => ShaderStage.Vertex,
        ".frag" => ShaderStage.Fragment,
        ".glsl" => ShaderStage.Any,
        _ => null,
    };
}
