/*
 * Checks how TextureAtlas copies sprites onto shared pages, surrounds them with repeated edge
 * pixels and opens new pages. Picture makes sprites whose pixels encode their own position, and At
 * reads a pixel back from a source or a page, so the tests compare contents and not just
 * rectangles. No runtime is needed, as everything happens in the textures' pixel arrays.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Rendering;

public sealed class TextureAtlasTests
{
    /// <summary>A picture whose every pixel differs, so a misplaced or flipped copy shows.</summary>
    private static Sprite Picture(string name, int w, int h, Vector2? pivot = null)
    {
        // Red encodes the column, green the row and blue the name's length, so a wrong pixel tells
        // where it came from. The name lengths 1, 2 and 3 give blue 40, 80 and 120.
        var pixels = new Color[w * h];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
            pixels[y * w + x] = new Color(x * 7 % 256, y * 11 % 256, name.Length * 40 % 256, 255);
        // The four border values differ, so a lost or swapped one shows up after packing.
        return new Sprite(name, new Texture(name, w, h, pixels), pivot: pivot, pixelsPerUnit: 200f, border: new Vector4(1, 2, 3, 4));
    }

    /// <summary>
    /// Pixels are stored row by row. An x outside the width would silently read a neighbouring row,
    /// so callers must stay within the texture.
    /// </summary>
    private static Color At(Texture t, int x, int y) => t.Pixels[y * t.Width + x];

    [Fact]
    public void Pictures_share_one_page_each_copied_whole_and_ringed_by_its_own_edge()
    {
        var atlas = new TextureAtlas("A", pageSize: 64, padding: 2);
        var pictures = new[] { Picture("a", 10, 6), Picture("bb", 7, 12, new Vector2(0.2f, 0.8f)), Picture("ccc", 20, 9) };
        var packed = atlas.AddRange(pictures);

        var page = Assert.Single(atlas.Pages);
        Assert.All(packed, s => Assert.Same(page, s.Texture));
        for (var i = 0; i < pictures.Length; i++)
        {
            var (from, to) = (pictures[i], packed[i]);
            Assert.Equal((from.Name, from.Pivot, from.PixelsPerUnit, from.Border), (to.Name, to.Pivot, to.PixelsPerUnit, to.Border));
            Assert.Equal(from.Source.Size, to.Source.Size);
            var r = to.Source;
            // Starts and ends two pixels outside the region, which must equal the atlas's padding
            // of 2.
            for (var y = -2; y < r.Height + 2; y++)
            for (var x = -2; x < r.Width + 2; x++)
            {
                // Clamping gives the nearest edge pixel for places in the ring: x = -2 expects
                // column 0, and x = width + 1 expects the last column.
                var expected = At(from.Texture, Math.Clamp(x, 0, r.Width - 1), Math.Clamp(y, 0, r.Height - 1));
                Assert.Equal(expected, At(page, r.X + x, r.Y + y));
            }
        }
        // Regions with their rings never overlap.
        var rings = packed.Select(s => new Rectangle(s.Source.X - 2, s.Source.Y - 2, s.Source.Width + 4, s.Source.Height + 4)).ToList();
        for (var i = 0; i < rings.Count; i++)
        for (var j = i + 1; j < rings.Count; j++)
            Assert.False(rings[i].Intersects(rings[j]), $"{packed[i].Name} overlaps {packed[j].Name}");
    }

    [Fact]
    public void A_full_page_opens_another_and_a_picture_larger_than_a_page_stays_as_it_is()
    {
        var atlas = new TextureAtlas("A", pageSize: 16, padding: 1);
        var first = atlas.Add(Picture("a", 10, 10));
        // With its ring each picture takes 12 pixels, and two of them need 24 on a 16-pixel page,
        // so the second opens a new one.
        var second = atlas.Add(Picture("b", 10, 10));
        Assert.Equal(2, atlas.Pages.Count);
        Assert.NotSame(first.Texture, second.Texture);

        // 15 would fit a 16-pixel page alone, but the ring makes it 17. The same sprite comes back
        // and no page is added.
        var big = Picture("big", 15, 4);
        Assert.Same(big, atlas.Add(big));
        Assert.Equal(2, atlas.Pages.Count);
    }

    [Fact]
    public void A_region_of_a_texture_is_copied_alone_and_a_page_written_again_asks_for_a_new_upload()
    {
        var atlas = new TextureAtlas("A", pageSize: 32, padding: 0);
        var sheet = Picture("sheet", 8, 8);
        var part = new Sprite("part", sheet.Texture, new Rectangle(2, 3, 4, 2));
        var packed = atlas.Add(part);
        Assert.Equal(At(sheet.Texture, 2, 3), At(packed.Texture, packed.Source.X, packed.Source.Y));
        // The part covers columns 2 to 5 and rows 3 to 4, so its last pixel is (5, 4). Right and
        // Bottom lie one past the region, hence the -1.
        Assert.Equal(At(sheet.Texture, 5, 4), At(packed.Texture, packed.Source.Right - 1, packed.Source.Bottom - 1));

        // Read before the next Add, because the page is one texture object whose Version rises in
        // place.
        var version = packed.Texture.Version;
        atlas.Add(Picture("more", 3, 3));
        Assert.True(packed.Texture.Version > version);
    }
}
