/*
 * Turns the live particles into a triangle list, two triangles apiece, for the renderer to draw.
 * BuildMesh runs after the late-update simulation step and after a direct Emit, overwriting
 * _vertices from the start. The array only grows, so its length says nothing about the mesh:
 * _vertexCount marks where the valid vertices end.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.UI;

namespace Platform.Rendering;

/// <summary>The quads: one per live particle, turned by its rotation, in the object's own space.</summary>
public sealed partial class ParticleSystem
{
    [NonSerialized] private UIVertex[] _vertices = [];
    [NonSerialized] private int _vertexCount;

    private void BuildMesh()
    {
        var needed = _count * 6;
        if (_vertices.Length < needed)
            Array.Resize(ref _vertices, Math.Max(needed, _vertices.Length * 2));
        // World-space particles are stored in world coordinates, so they are brought back into the
        // object's space, where the mesh is expected.
        var toLocal = _main.simulationSpace == ParticleSystemSimulationSpace.World ? transform.worldToLocalMatrix : Matrix4x4.Identity;
        var sizes = _sizeOverLifetime.enabled ? _sizeOverLifetime.size : null;
        var colors = _colorOverLifetime.enabled ? _colorOverLifetime.color : null;
        var sheet = _textureSheet.enabled ? _textureSheet : null;
        var v = 0;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var life = p.age / p.lifetime;
            var half = p.size * 0.5f * (sizes?.Evaluate(life, p.blend) ?? 1f);
            var color = (Color32)(colors is null ? p.color : p.color * colors.Evaluate(life, p.blend));
            var angle = p.rotation * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(angle);
            // Half-extents turned counter-clockwise: at 90 degrees right becomes (0, half) and up
            // becomes (-half, 0).
            var right = new Vector3(cos * half, sin * half, 0f);
            var up = new Vector3(-sin * half, cos * half, 0f);
            var bl = Vector3.Transform(p.position - right - up, toLocal);
            var tl = Vector3.Transform(p.position - right + up, toLocal);
            var tr = Vector3.Transform(p.position + right + up, toLocal);
            var br = Vector3.Transform(p.position + right - up, toLocal);
            var uv = sheet is null ? new Vector4(0f, 0f, 1f, 1f) : Tile(sheet, life, p.blend);
            Put(ref _vertices[v++], bl, uv.X, uv.Y, color);
            Put(ref _vertices[v++], tl, uv.X, uv.W, color);
            Put(ref _vertices[v++], tr, uv.Z, uv.W, color);
            Put(ref _vertices[v++], tr, uv.Z, uv.W, color);
            Put(ref _vertices[v++], br, uv.Z, uv.Y, color);
            Put(ref _vertices[v++], bl, uv.X, uv.Y, color);
        }
        _vertexCount = v;
    }

    // The frame's rectangle (u0, v0, u1, v1): frames run left to right, top row first.
    private static Vector4 Tile(ParticleTextureSheetModule sheet, float life, float blend)
    {
        var cycles = life * sheet.cycleCount;
        var frames = sheet.numTilesX * sheet.numTilesY;
        // With 4 x 2 tiles, 2 cycles and life 0.6, cycles is 1.2 and its fraction 0.2; a linear
        // curve gives 0.2 * 8 = 1.6, so frame 1. The clamp keeps a curve value of 1 on frame 7.
        var frame = Math.Clamp((int)(sheet.frameOverTime.Evaluate(cycles - MathF.Floor(cycles), blend) * frames), 0, frames - 1);
        var column = frame % sheet.numTilesX;
        var row = frame / sheet.numTilesX;
        float w = 1f / sheet.numTilesX, h = 1f / sheet.numTilesY;
        // v runs upwards while rows count from the top, so row 0 ends at v = 1.
        return new Vector4(column * w, 1f - (row + 1) * h, (column + 1) * w, 1f - row * h);
    }

    private static void Put(ref UIVertex vertex, Vector3 position, float u, float v, Color32 color)
    {
        // Starting from the default vertex clears what an earlier frame left in the reused slot.
        vertex = UIVertex.simpleVert;
        vertex.position = position;
        vertex.uv0 = new Vector4(u, v, 0f, 0f);
        vertex.color = color;
    }
}
