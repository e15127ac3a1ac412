using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// A multi-colour gradient over a UI image or text, top to bottom (<see cref="isVertical"/>) or left to right.
/// Every quad of the stream is cut at the colour keys that fall inside it and each band corner takes its own
/// colour times the gradient at its time. Images and whole texts (<see cref="isFull"/>) run one gradient across the
/// whole element, so a sliced, tiled or filled image keeps all its pieces; per-glyph text runs it across each glyph.
/// </summary>
public sealed class UIMeshEffect_Gradient : BaseMeshEffect
{
    public Gradient gradient = new();

    public bool isVertical = true;

    /// <summary>Text only: one gradient across the whole text (true) or across each glyph (false).</summary>
    public bool isFull = true;

    public GraphicType graphicType = GraphicType.Image;

    // Corner slots of one quad in the stream, by graphic type: image BL TL TR TR BR BL, glyph TL TR BR BR BL TL.
    private static readonly int[] ImageCorners = [1, 2, 0, 4];
    private static readonly int[] GlyphCorners = [0, 1, 4, 2];

    // The corner each slot of a quad's six stands for (0 top-left, 1 top-right, 2 bottom-left, 3 bottom-right).
    private static readonly int[] ImageSlotRoles = [2, 0, 1, 1, 3, 2];
    private static readonly int[] GlyphSlotRoles = [0, 1, 3, 3, 2, 0];

    protected override void Awake()
    {
        if (GetComponent<Image>() is null)
            graphicType = GraphicType.Text;
    }

    public override void ModifyMesh(VertexHelper vh)
    {
        if (!isActiveAndEnabled || gradient is null || TintInPlace(vh))
            return;
        var stream = ListPoolExt<UIVertex>.Get();
        try
        {
            vh.GetUIVertexStream(stream);
            if (stream.Count == 0)
                return;
            vh.Clear();
            Rewrite(stream, vh);
        }
        finally
        {
            ListPoolExt<UIVertex>.Release(stream);
        }
    }

    private void Rewrite(List<UIVertex> stream, VertexHelper vh)
    {
        var corners = graphicType == GraphicType.Text ? GlyphCorners : ImageCorners;
        var quads = stream.Count / 6;
        float spanStart = 0f, spanEnd = 1f;
        var whole = graphicType == GraphicType.Image || isFull;
        if (whole)
            Span(stream, corners, quads, out spanStart, out spanEnd);
        var vertices = CollectionsMarshal.AsSpan(stream);
        for (var q = 0; q < quads; q++)
        {
            var b = q * 6;
            ref readonly var tl = ref vertices[b + corners[0]];
            ref readonly var tr = ref vertices[b + corners[1]];
            ref readonly var bl = ref vertices[b + corners[2]];
            ref readonly var br = ref vertices[b + corners[3]];
            float from, to;
            if (whole)
            {
                from = Time(isVertical ? (tl.position.Y + tr.position.Y) * 0.5f : (tl.position.X + bl.position.X) * 0.5f, spanStart, spanEnd);
                to = Time(isVertical ? (bl.position.Y + br.position.Y) * 0.5f : (tr.position.X + br.position.X) * 0.5f, spanStart, spanEnd);
            }
            else
            {
                from = 0f;
                to = 1f;
            }
            Band(tl, tr, bl, br, from, to, vh);
        }
        // A stream that is not whole quads keeps its remainder as it was.
        for (var i = quads * 6; i + 2 < stream.Count; i += 3)
        {
            var start = vh.currentVertCount;
            vh.AddVert(stream[i]);
            vh.AddVert(stream[i + 1]);
            vh.AddVert(stream[i + 2]);
            vh.AddTriangle(start, start + 1, start + 2);
        }
    }

    // When no key falls inside any quad (the lines of a text, mostly), every quad is one band: its corners are tinted
    // where they are, with the same colours the bands would give, and nothing is copied. False leaves the mesh as it was.
    private bool TintInPlace(VertexHelper vh)
    {
        var indices = vh.Indices;
        var vertices = vh.Vertices;
        var quads = indices.Length / 6;
        // Whole quads whose vertices no other quad shares: four a quad, or six (a triangle stream).
        if (!(graphicType == GraphicType.Image || isFull) || quads == 0 || indices.Length % 6 != 0
            || (vertices.Length != quads * 4 && vertices.Length != quads * 6))
            return false;
        var corners = graphicType == GraphicType.Text ? GlyphCorners : ImageCorners;
        float start, end;
        if (graphicType == GraphicType.Text)
        {
            var last = (quads - 1) * 6;
            start = Along(vertices[indices[corners[0]]]);
            end = Along(vertices[indices[last + corners[2]]]);
        }
        else
        {
            float min = float.MaxValue, max = float.MinValue;
            foreach (ref readonly var v in vertices)
            {
                min = MathF.Min(min, Along(v));
                max = MathF.Max(max, Along(v));
            }
            (start, end) = isVertical ? (max, min) : (min, max);
        }
        var keys = gradient.colorKeyCount;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var q = 0; q < quads; q++)
            {
                var b = q * 6;
                int tl = indices[b + corners[0]], tr = indices[b + corners[1]], bl = indices[b + corners[2]], br = indices[b + corners[3]];
                var from = Time(isVertical ? (vertices[tl].position.Y + vertices[tr].position.Y) * 0.5f : (vertices[tl].position.X + vertices[bl].position.X) * 0.5f, start, end);
                var to = Time(isVertical ? (vertices[bl].position.Y + vertices[br].position.Y) * 0.5f : (vertices[tr].position.X + vertices[br].position.X) * 0.5f, start, end);
                if (pass == 0)
                {
                    for (var k = 0; k < keys; k++)
                    {
                        var t = gradient.GetColorKeyTime(k);
                        if (t > from && t < to)
                            return false;
                    }
                    continue;
                }
                var g0 = (Color32)gradient.Evaluate(from);
                var g1 = (Color32)gradient.Evaluate(to);
                // Each of the quad's six slots takes its corner's colour; a vertex two slots share is tinted once.
                var roles = graphicType == GraphicType.Text ? GlyphSlotRoles : ImageSlotRoles;
                for (var slot = 0; slot < 6; slot++)
                {
                    var v = indices[b + slot];
                    var seen = false;
                    for (var earlier = 0; earlier < slot && !seen; earlier++)
                        seen = indices[b + earlier] == v;
                    if (!seen)
                        Tint(ref vertices[v], roles[slot] switch { 0 => g0, 1 => isVertical ? g0 : g1, 2 => isVertical ? g1 : g0, _ => g1 });
                }
            }
        }
        return true;
    }

    private float Along(in UIVertex v) => isVertical ? v.position.Y : v.position.X;

    // The gradient's span along its direction: images over all their pieces, texts from the first glyph to the last.
    private void Span(List<UIVertex> stream, int[] corners, int quads, out float start, out float end)
    {
        if (graphicType == GraphicType.Text && quads > 0)
        {
            var last = (quads - 1) * 6;
            start = isVertical ? stream[corners[0]].position.Y : stream[corners[0]].position.X;
            end = isVertical ? stream[last + corners[2]].position.Y : stream[last + corners[1]].position.X;
            return;
        }
        float min = float.MaxValue, max = float.MinValue;
        for (var i = 0; i < stream.Count; i++)
        {
            var p = isVertical ? stream[i].position.Y : stream[i].position.X;
            min = MathF.Min(min, p);
            max = MathF.Max(max, p);
        }
        // Vertical time 0 is the top (the highest y).
        (start, end) = isVertical ? (max, min) : (min, max);
    }

    private static float Time(float p, float start, float end) =>
        end == start ? 0f : Mathf.Clamp01((p - start) / (end - start));

    // Cuts the quad from time `from` (its top or left edge) to `to` at every key inside and emits the bands.
    private void Band(in UIVertex tl, in UIVertex tr, in UIVertex bl, in UIVertex br, float from, float to, VertexHelper output)
    {
        var t0 = from;
        // A band's lower edge colour is the next band's upper one: each edge is evaluated once.
        var g0 = (Color32)gradient.Evaluate(t0);
        var keys = gradient.colorKeyCount;
        for (var k = 0; k <= keys; k++)
        {
            var t1 = k < keys ? gradient.GetColorKeyTime(k) : to;
            if (t1 <= t0 || (k < keys && t1 >= to))
                continue;
            var g1 = (Color32)gradient.Evaluate(t1);
            EmitBand(tl, tr, bl, br, from, to, t0, t1, g0, g1, output);
            t0 = t1;
            g0 = g1;
        }
        if (t0 < to || from == to)
            EmitBand(tl, tr, bl, br, from, to, t0, to, g0, (Color32)gradient.Evaluate(to), output);
    }

    private void EmitBand(in UIVertex tl, in UIVertex tr, in UIVertex bl, in UIVertex br, float from, float to, float t0, float t1,
        Color32 g0, Color32 g1, VertexHelper output)
    {
        var f0 = to > from ? (t0 - from) / (to - from) : 0f;
        var f1 = to > from ? (t1 - from) / (to - from) : 1f;
        // The band's corners go straight into their places of the quad, in the order the graphic's own stream has
        // them (a vertex is large: no copy more than needed).
        var text = graphicType == GraphicType.Text;
        Span<UIVertex> quad = stackalloc UIVertex[4];
        ref var a = ref quad[text ? 0 : 1]; // band top-left
        ref var b = ref quad[text ? 1 : 2]; // top-right
        ref var c = ref quad[text ? 3 : 0]; // bottom-left
        ref var d = ref quad[text ? 2 : 3]; // bottom-right
        if (f0 <= 0f && f1 >= 1f)
        {
            // The whole quad is one band (no key inside it): its corners as they are.
            a = tl;
            b = tr;
            c = bl;
            d = br;
        }
        else if (isVertical)
        {
            a = Lerp(tl, bl, f0);
            b = Lerp(tr, br, f0);
            c = Lerp(tl, bl, f1);
            d = Lerp(tr, br, f1);
        }
        else
        {
            a = Lerp(tl, tr, f0);
            c = Lerp(bl, br, f0);
            b = Lerp(tl, tr, f1);
            d = Lerp(bl, br, f1);
        }
        Tint(ref a, g0);
        Tint(ref b, isVertical ? g0 : g1);
        Tint(ref c, isVertical ? g1 : g0);
        Tint(ref d, g1);
        output.AddUIVertexQuad(quad);
    }

    // Byte products rounded to nearest: a white vertex takes the gradient's colour exactly.
    private static void Tint(ref UIVertex v, Color32 g)
    {
        var own = v.color;
        v.color = new Color32(Mul(own.r, g.r), Mul(own.g, g.g), Mul(own.b, g.b), Mul(own.a, g.a));
    }

    private static byte Mul(byte a, byte b) => (byte)((a * b + 127) / 255);

    private static UIVertex Lerp(in UIVertex a, in UIVertex b, float f)
    {
        f = Mathf.Clamp01(f);
        var v = a;
        v.position = Vector3.Lerp(a.position, b.position, f);
        v.color = (Color32)Color.Lerp(a.color, b.color, f);
        v.uv0 = Vector4.Lerp(a.uv0, b.uv0, f);
        v.uv1 = Vector4.Lerp(a.uv1, b.uv1, f);
        v.uv2 = Vector4.Lerp(a.uv2, b.uv2, f);
        v.uv3 = Vector4.Lerp(a.uv3, b.uv3, f);
        return v;
    }
}
