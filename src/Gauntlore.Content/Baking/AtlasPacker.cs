namespace Gauntlore.Content.Baking;

/// <summary>Lays sprites out on shelves, tallest first, in as few pages as that takes.</summary>
internal static class AtlasPacker
{
    private const int PageSide = 2048;
    private const int Gutter = 4;

    /// <summary>A picture this large is a backdrop, which only one screen should have to upload.</summary>
    private const int BackdropArea = 640 * 640;

    public static List<Atlas> Pack(IEnumerable<(Sprite Sprite, Atlas.Tile Tile)> pictures)
    {
        List<Atlas> pages = [];
        Atlas? page = null;
        var (x, y, shelf) = (0, 0, 0);
        foreach (var (sprite, tile) in pictures.OrderByDescending(picture => picture.Tile.Height))
        {
            var (width, height) = (Padded(tile.Width), Padded(tile.Height));
            if (tile.Width * tile.Height > BackdropArea || Math.Max(width, height) > PageSide)
            {
                pages.Add(
                    new Atlas
                    {
                        Width = tile.Width,
                        Height = tile.Height,
                        Tiles = [tile],
                    }
                );
                sprite.Texture = pages[^1];
                continue;
            }

            if (x + width > PageSide)
                (x, y, shelf) = (0, y + shelf, 0);
            if (page == null || y + height > PageSide)
            {
                pages.Add(page = new Atlas { Gutter = Gutter });
                (x, y, shelf) = (0, 0, 0);
            }

            page.Tiles.Add(tile with { X = x + Gutter, Y = y + Gutter });
            (sprite.Texture, sprite.Region) = (page, new(x + Gutter, y + Gutter, tile.Width, tile.Height));
            (x, shelf) = (x + width, Math.Max(shelf, height));
            (page.Width, page.Height) = (Math.Max(page.Width, x), y + shelf);
        }
        return pages;
    }

    /// <summary>Cells start on multiples of the gutter, so that the first smaller levels do not mix neighbours.</summary>
    private static int Padded(int side) => ((side + Gutter - 1) / Gutter * Gutter) + (2 * Gutter);
}
