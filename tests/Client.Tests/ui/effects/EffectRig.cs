/*
 * Gives the effect tests a disposable world with one canvas, plus static helpers that need no
 * world state. Tests either place UI objects with Ui and advance them with Frames, or build quads
 * by hand, pass them straight to an effect's ModifyMesh and read the result through Stream. The
 * rig owns the world, so a test holds it in a using declaration.
 */
using System.Numerics;
using Client.Tests.actions;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Client.Tests.ui.effects;

/// <summary>An overlay canvas of 1280 × 720 on the headless host, UI objects on it, and hand-made vertex streams.</summary>
internal sealed class EffectRig : IDisposable
{
    /// <summary>
    /// Hand-made vertices begin opaque white, so any other colour in a result came from the effect.
    /// </summary>
    public static readonly Color32 White = new(255, 255, 255, 255);

    private readonly ActionWorld _world = new(withManager: false);

    public EffectRig()
    {
        Canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas)).GetComponent<Canvas>()!;
    }

    public Canvas Canvas { get; }

    public ActionWorld World => _world;

    public void Frames(int count = 1) => _world.Frames(count);

    /// <summary>A UI object of <paramref name="size"/> centred on the canvas (or under <paramref name="parent"/>).</summary>
    public SceneObject Ui(string name, Vector2 size, Transform? parent = null)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)obj.transform;
        // False keeps the local placement instead of the world one, so the object sits relative to
        // its parent.
        rect.SetParent(parent ?? Canvas.transform, false);
        rect.sizeDelta = size;
        return obj;
    }

    /// <summary>A material of its own shader, which declares the float "_Step" and the vector "_UVRect".</summary>
    public static Material CustomMaterial(string name)
    {
        var shader = Shader.Register("Test/" + name);
        // Starts at 1, so a test that writes another value can tell it from the default.
        shader.DeclareFloat("_Step", 1f);
        shader.DeclareVector("_UVRect", Vector4.Zero);
        return new Material(shader) { Name = name };
    }

    /// <summary>Image quads (bottom-left, top-left, top-right, top-right, bottom-right, bottom-left) of the given rectangles.</summary>
    public static VertexHelper ImageQuads(params Rect[] rects)
    {
        var vh = new VertexHelper();
        foreach (var r in rects)
        {
            // Indices count from the vertices already present: the second quad starts at 4 and
            // uses 4, 5, 6 and 6, 7, 4.
            var start = vh.currentVertCount;
            vh.AddVert(new Vector3(r.xMin, r.yMin, 0), White, new Vector2(0, 0));
            vh.AddVert(new Vector3(r.xMin, r.yMax, 0), White, new Vector2(0, 1));
            vh.AddVert(new Vector3(r.xMax, r.yMax, 0), White, new Vector2(1, 1));
            vh.AddVert(new Vector3(r.xMax, r.yMin, 0), White, new Vector2(1, 0));
            vh.AddTriangle(start, start + 1, start + 2);
            vh.AddTriangle(start + 2, start + 3, start);
        }
        return vh;
    }

    /// <summary>Glyph quads (top-left, top-right, bottom-right, bottom-right, bottom-left, top-left).</summary>
    public static VertexHelper GlyphQuads(params Rect[] rects)
    {
        var vh = new VertexHelper();
        foreach (var r in rects)
        {
            // Same offset as for image quads, but the corners start at the top left, which gives
            // text its different vertex order.
            var start = vh.currentVertCount;
            vh.AddVert(new Vector3(r.xMin, r.yMax, 0), White, new Vector2(0, 1));
            vh.AddVert(new Vector3(r.xMax, r.yMax, 0), White, new Vector2(1, 1));
            vh.AddVert(new Vector3(r.xMax, r.yMin, 0), White, new Vector2(1, 0));
            vh.AddVert(new Vector3(r.xMin, r.yMin, 0), White, new Vector2(0, 0));
            vh.AddTriangle(start, start + 1, start + 2);
            vh.AddTriangle(start + 2, start + 3, start);
        }
        return vh;
    }

    /// <summary>
    /// Expands the indexed triangles, so a quad of four vertices comes out as six stream entries.
    /// The vertex counts in the tests rest on this.
    /// </summary>
    public static List<UIVertex> Stream(VertexHelper vh)
    {
        var list = new List<UIVertex>();
        vh.GetUIVertexStream(list);
        return list;
    }

    /// <summary>
    /// Takes times from 0 to 1. The single alpha key of 1 keeps the gradient opaque throughout, so
    /// tests compare colour alone.
    /// </summary>
    public static Gradient Keys(params (float Time, Color Color)[] keys)
    {
        var g = new Gradient();
        g.SetKeys([.. keys.Select(k => new GradientColorKey(k.Color, k.Time))], [new GradientAlphaKey(1f, 0f)]);
        return g;
    }

    /// <summary>
    /// Ends the world together with the canvas and objects made in it; the rig holds nothing else
    /// to release.
    /// </summary>
    public void Dispose() => _world.Dispose();
}
