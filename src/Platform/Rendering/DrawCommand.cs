using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;

namespace Platform.Rendering;

/// <summary>
/// One step of a frame's drawing. Mesh vertices stay in the element's own space and belong to the
/// element (they are not copied per frame): the backend transforms them by <see cref="transform"/>
/// into pixels of the target (origin at the bottom-left, y up), multiplies their colours by
/// <see cref="color"/>, and scissors to <see cref="clipRect"/> when <see cref="hasClip"/> is set.
/// The arrays are valid until the next frame is built.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind kind;

    /// <summary>Where the command draws: null is the screen.</summary>
    public RenderTexture? target;

    /// <summary>The texture to sample, or null for plain white.</summary>
    public Texture2D? texture;

    /// <summary>The material to draw with (its shader name tells the backend which program to use).</summary>
    public Material? material;

    /// <summary>The renderer's own parameter values over the material's, or null.</summary>
    public MaterialPropertyBlock? properties;

    /// <summary>Triangle list, three vertices per triangle.</summary>
    public UIVertex[]? vertices;

    public int vertexStart;

    public int vertexCount;

    /// <summary>From vertex space to target pixels.</summary>
    public Matrix4x4 transform;

    /// <summary>Multiplies every vertex colour (opacity groups put their alpha here).</summary>
    public Color color;

    public bool hasClip;

    /// <summary>Scissor rectangle in target pixels.</summary>
    public Rect clipRect;

    /// <summary>For <see cref="DrawCommandKind.Clear"/>.</summary>
    public Color clearColor;

    /// <summary>For <see cref="DrawCommandKind.Blit"/>: what is copied.</summary>
    public RenderTexture? source;

    /// <summary>For <see cref="DrawCommandKind.Blit"/>: the material pass, -1 for all passes.</summary>
    public int pass;

    /// <summary>Sorting layer value and order the command was sorted by (for diagnostics and tests).</summary>
    public int sortingLayer;

    public int sortingOrder;

    /// <summary>The graphic, renderer or camera that produced the command.</summary>
    public EngineObject? owner;

    /// <summary>The vertices of a mesh command.</summary>
    public readonly ReadOnlySpan<UIVertex> Vertices =>
        vertices is null ? default : vertices.AsSpan(vertexStart, vertexCount);
}
