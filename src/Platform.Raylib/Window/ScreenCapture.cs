using Platform.Mathematics;
using StbImageWriteSharp;
using Rl = Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The pixels of the frame being drawn (the back buffer before it is shown), top row first, and
/// their PNG. Main thread, after the frame's draw list is drawn and before the buffers swap.
/// </summary>
public sealed class ScreenCapture
{
    private ScreenCapture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>R, G, B, A bytes, top row first.</summary>
    public byte[] Rgba { get; }

    /// <summary>The pixel at (x, y) with y counted from the top row.</summary>
    public Color32 GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {Width}x{Height} capture.");
        var i = (y * Width + x) * 4;
        return new Color32(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public void SavePng(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // Write beside and move, so a reader never sees half a file.
        var temporary = path + ".part";
        using (var stream = File.Create(temporary))
            new ImageWriter().WritePng(Rgba, Width, Height, ColorComponents.RedGreenBlueAlpha, stream);
        File.Move(temporary, path, overwrite: true);
    }

    internal static unsafe ScreenCapture FromBackBuffer()
    {
        Rl.Rlgl.DrawRenderBatchActive();
        int width = Rl.Raylib.GetRenderWidth(), height = Rl.Raylib.GetRenderHeight();
        var pixels = Rl.Rlgl.ReadScreenPixels(width, height);
        try
        {
            // The library already flips the rows to top first and makes alpha opaque.
            var rgba = new ReadOnlySpan<byte>(pixels, width * height * 4).ToArray();
            return new ScreenCapture(width, height, rgba);
        }
        finally
        {
            Rl.Raylib.MemFree(pixels);
        }
    }
}
