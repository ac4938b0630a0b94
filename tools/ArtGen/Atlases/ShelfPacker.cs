namespace QuizMob.ArtGen.Atlases;

/// <summary>
/// Packs sprites on shelves: tallest first, left to right, on the first shelf with room. Every
/// sprite keeps <see cref="Padding"/> pixels of clear space to its neighbours and the page edge. The
/// page is a power of two wide and a multiple of four high; of the widths that fit, the one with the
/// smallest page wins.
/// </summary>
public static class ShelfPacker
{
    public const int Padding = 2;
    public const int MaxSize = 2048;

    private static readonly int[] Widths = [128, 256, 512, 1024, 2048];

    public static AtlasLayout Pack(IReadOnlyList<SpriteArt> sprites)
    {
        var order = sprites
            .OrderByDescending(s => s.Height)
            .ThenByDescending(s => s.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();

        AtlasLayout? best = null;
        foreach (int width in Widths)
        {
            var layout = TryPack(order, width);
            if (layout == null)
            {
                continue;
            }

            long area = (long)layout.Width * layout.Height;
            long bestArea = best == null ? long.MaxValue : (long)best.Width * best.Height;
            if (area < bestArea || (area == bestArea && Math.Max(layout.Width, layout.Height) < Math.Max(best!.Width, best.Height)))
            {
                best = layout;
            }
        }

        if (best == null)
        {
            long total = sprites.Sum(s => (long)(s.Width + Padding) * (s.Height + Padding));
            throw new InvalidOperationException($"{sprites.Count} sprites covering {total} pixels do not fit on a {MaxSize} × {MaxSize} page.");
        }

        // The index lists the sprites in the order they were defined, not the order they were placed.
        var byName = best.Entries.ToDictionary(e => e.Name, StringComparer.Ordinal);
        return best with { Entries = [.. sprites.Select(s => byName[s.Name])] };
    }

    // First fit by decreasing height: each sprite goes on the first shelf with room left in its row,
    // else on a new shelf below; the shelf's first sprite, the tallest, sets its height.
    private static AtlasLayout? TryPack(IReadOnlyList<SpriteArt> order, int width)
    {
        var entries = new List<AtlasEntry>(order.Count);
        var shelves = new List<Shelf>();
        int nextY = Padding;
        foreach (var sprite in order)
        {
            if (sprite.Width + (2 * Padding) > width)
            {
                return null;
            }

            var shelf = shelves.Find(s => s.X + sprite.Width + Padding <= width);
            if (shelf == null)
            {
                shelf = new Shelf { Y = nextY, X = Padding };
                shelves.Add(shelf);
                nextY += sprite.Height + Padding;
            }

            entries.Add(new AtlasEntry(sprite, shelf.X, shelf.Y));
            shelf.X += sprite.Width + Padding;
        }

        int height = (nextY + 3) / 4 * 4;
        return height > MaxSize ? null : new AtlasLayout(width, height, entries);
    }

    private sealed class Shelf
    {
        public int Y { get; init; }

        public int X { get; set; }
    }
}
