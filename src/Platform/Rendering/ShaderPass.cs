namespace Platform.Rendering;

/// <summary>The GLSL vertex and fragment programs of one pass of a shader.</summary>
public sealed record ShaderPass
{
    public ShaderPass(string vertex, string fragment)
    {
        Vertex = vertex ?? throw new ArgumentNullException(nameof(vertex));
        Fragment = fragment ?? throw new ArgumentNullException(nameof(fragment));
    }

    public string Vertex { get; }

    public string Fragment { get; }
}
