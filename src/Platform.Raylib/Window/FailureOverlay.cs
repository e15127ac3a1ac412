using System.Text;
using Rl = Raylib_cs;

namespace Platform.Raylib;

/// <summary>Draws a failure's text over the frame: a dark panel at the top with the text wrapped to the window's width.</summary>
internal static class FailureOverlay
{
    private const int FONT_SIZE = 20;
    private const int MARGIN = 16;
    private const int MAX_LINES = 24;

    public static void Draw(string text, int width, int height)
    {
        BeginScreenSpace(width, height);
        var lines = Wrap(text, Math.Max(10, (width - 2 * MARGIN) / (FONT_SIZE / 2 + 1)));
        var lineHeight = FONT_SIZE + 4;
        var panel = Math.Min(height, 2 * MARGIN + lineHeight * (lines.Count + 1));
        Rl.Raylib.DrawRectangle(0, 0, width, panel, new Rl.Color(20, 0, 0, 235));
        Rl.Raylib.DrawText("Error:", MARGIN, MARGIN, FONT_SIZE, new Rl.Color(255, 110, 90, 255));
        for (var i = 0; i < lines.Count; i++)
            Rl.Raylib.DrawText(lines[i], MARGIN, MARGIN + lineHeight * (i + 1), FONT_SIZE, Rl.Color.RayWhite);
        // Drawn now, so a screenshot of this frame holds it.
        Rl.Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Lays out what follows from the top-left corner in pixels.</summary>
    internal static void BeginScreenSpace(int width, int height)
    {
        // The scene renderer leaves a y-up projection.
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.Viewport(0, 0, width, height);
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.Projection);
        Rl.Rlgl.LoadIdentity();
        Rl.Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rl.Rlgl.MatrixMode(Rl.MatrixMode.ModelView);
        Rl.Rlgl.LoadIdentity();
    }

    /// <summary>The text's lines cut to <paramref name="columns"/> characters, at spaces where there are any.</summary>
    internal static List<string> Wrap(string text, int columns)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "", StringComparison.Ordinal).Replace('\t', ' ').Split('\n'))
        {
            var rest = Printable(paragraph);
            do
            {
                var cut = rest.Length <= columns ? rest.Length : rest.LastIndexOf(' ', columns);
                if (cut <= 0)
                    cut = Math.Min(columns, rest.Length);
                lines.Add(rest[..cut].TrimEnd());
                rest = rest[cut..].TrimStart();
            }
            while (rest.Length > 0);
            if (lines.Count >= MAX_LINES)
                return lines[..MAX_LINES];
        }
        return lines;
    }

    // The built-in font has only ASCII.
    private static string Printable(string line)
    {
        var text = new StringBuilder(line.Length);
        foreach (var c in line)
            text.Append(c is >= ' ' and <= '~' ? c : '?');
        return text.ToString();
    }
}
