namespace Platform.Rendering;

/// <summary>
/// Places rectangles on rows ("shelves") inside a fixed area, left to right, bottom to top.
/// Good for glyphs and sprites of similar height; it never moves what it has placed.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = [];
    private readonly bool _similarHeightsOnly;
    private int _nextShelfY;

    /// <param name="similarHeightsOnly">
    /// Put a block only on a shelf at most a third taller than it, so blocks that come in any
    /// order (glyphs) do not leave tall gaps; blocks packed tallest first do not need it.
    /// </param>
    public ShelfPacker(int width, int height, int padding, bool similarHeightsOnly)
    {
        Width = width;
        Height = height;
        Padding = padding;
        _similarHeightsOnly = similarHeightsOnly;
        _nextShelfY = padding;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Padding { get; }

    /// <summary>Finds room for a w x h block; false when the area is full.</summary>
    public bool TryPack(int w, int h, out int x, out int y)
    {
        foreach (var shelf in _shelves)
        {
            var similar = !_similarHeightsOnly || h * 4 >= shelf.Height * 3 - 4;
            if (h <= shelf.Height && similar && shelf.NextX + w + Padding <= Width)
            {
                x = shelf.NextX;
                y = shelf.Y;
                shelf.NextX += w + Padding;
                return true;
            }
        }
        if (_nextShelfY + h + Padding <= Height && Padding + w + Padding <= Width)
        {
            var shelf = new Shelf { Y = _nextShelfY, Height = h, NextX = Padding + w + Padding };
            _shelves.Add(shelf);
            _nextShelfY += h + Padding;
            x = Padding;
            y = shelf.Y;
            return true;
        }
        x = y = 0;
        return false;
    }

    /// <summary>Makes the area larger; what was placed stays where it is.</summary>
    public void Grow(int width, int height)
    {
        // Widening lets every existing shelf take more blocks.
        Width = Math.Max(Width, width);
        Height = Math.Max(Height, height);
    }

    private sealed class Shelf
    {
        public int Y;
        public int Height;
        public int NextX;
    }
}
