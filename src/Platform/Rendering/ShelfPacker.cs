namespace Platform.Rendering;

/// <summary>
/// Places rectangles on rows ("shelves") inside a fixed area, left to right, bottom to top.
/// Good for glyphs and sprites of similar height; it never moves what it has placed.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = [];
    private int _nextShelfY;

    public ShelfPacker(int width, int height, int padding)
    {
        Width = width;
        Height = height;
        Padding = padding;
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
            // A shelf takes blocks up to its height, and not much lower ones, to waste little room.
            if (h <= shelf.Height && h * 4 >= shelf.Height * 3 - 4 && shelf.NextX + w + Padding <= Width)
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
