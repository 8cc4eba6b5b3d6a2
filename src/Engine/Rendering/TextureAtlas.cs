using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// Packs pictures into a few large textures, so that sprites drawn one after another share a texture and the sprite
/// batch draws them in one go. Each region is ringed by a copy of its edge pixels, so linear filtering at a sprite's
/// edge reads what it would read from the picture on its own. Thread-safe; pages only grow, and a page changed after
/// its upload is uploaded again.
/// </summary>
public sealed class TextureAtlas
{
    private readonly object _gate = new();
    private readonly List<Page> _pages = new();

    /// <param name="name">Prefix of the pages' texture keys.</param>
    /// <param name="pageSize">Width and height of a page; a power of two keeps texture coordinates exact.</param>
    /// <param name="padding">Edge pixels copied around each region.</param>
    public TextureAtlas(string name, int pageSize = 2048, int padding = 2)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 16);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        Name = name;
        PageSize = pageSize;
        Padding = padding;
    }

    public string Name { get; }

    public int PageSize { get; }

    public int Padding { get; }

    public IReadOnlyList<Texture> Pages
    {
        get { lock (_gate) return _pages.Select(p => p.Texture).ToArray(); }
    }

    /// <summary>
    /// Copies the picture's region into a page and returns a sprite of the same name, pivot, density and borders over
    /// it. A picture too large for a page is returned as it is.
    /// </summary>
    public Sprite Add(Sprite picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var src = picture.Source;
        var w = src.Width + 2 * Padding;
        var h = src.Height + 2 * Padding;
        if (w > PageSize || h > PageSize || src.Width <= 0 || src.Height <= 0) return picture;
        lock (_gate)
        {
            var (page, x, y) = Place(w, h);
            Blit(picture.Texture, src, page.Texture, x + Padding, y + Padding);
            page.Texture.MarkChanged();
            var region = new Rectangle(x + Padding, y + Padding, src.Width, src.Height);
            return new Sprite(picture.Name, page.Texture, region, picture.Pivot, picture.PixelsPerUnit, picture.Border);
        }
    }

    /// <summary>Adds pictures tallest first, which packs rows tighter, and returns their sprites in the given order.</summary>
    public Sprite[] AddRange(IReadOnlyList<Sprite> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var order = Enumerable.Range(0, pictures.Count).OrderByDescending(i => pictures[i].Source.Height).ThenBy(i => i);
        var result = new Sprite[pictures.Count];
        lock (_gate)
        {
            foreach (var i in order) result[i] = Add(pictures[i]);
        }
        return result;
    }

    // Rows (shelves) filled left to right, each as tall as its first picture; a new page when none has room.
    private (Page Page, int X, int Y) Place(int w, int h)
    {
        foreach (var p in _pages)
        {
            if (p.TryPlace(w, h, out var x, out var y)) return (p, x, y);
        }
        var page = new Page(new Texture($"{Name}{_pages.Count}", PageSize, PageSize, new Color[PageSize * PageSize]));
        _pages.Add(page);
        page.TryPlace(w, h, out var px, out var py);
        return (page, px, py);
    }

    private void Blit(Texture from, Rectangle src, Texture to, int dx, int dy)
    {
        var pixels = from.Pixels;
        var dst = to.Pixels;
        var stride = to.Width;
        for (var y = -Padding; y < src.Height + Padding; y++)
        {
            var sy = src.Y + Math.Clamp(y, 0, src.Height - 1);
            var row = (dy + y) * stride + dx;
            for (var x = -Padding; x < src.Width + Padding; x++)
            {
                var sx = src.X + Math.Clamp(x, 0, src.Width - 1);
                dst[row + x] = pixels[sy * from.Width + sx];
            }
        }
    }

    private sealed class Page(Texture texture)
    {
        private int _shelfX, _shelfY, _shelfHeight;

        public Texture Texture { get; } = texture;

        public bool TryPlace(int w, int h, out int x, out int y)
        {
            var size = Texture.Width;
            x = y = 0;
            if (w > size) return false;
            if (_shelfX + w > size || h > _shelfHeight)
            {
                // A new shelf under the current one; what is left of the current one stays unused.
                var top = _shelfY + _shelfHeight;
                if (top + h > size) return false;
                _shelfY = top;
                _shelfX = 0;
                _shelfHeight = h;
            }
            x = _shelfX;
            y = _shelfY;
            _shelfX += w;
            return true;
        }
    }
}
