namespace QuizMob.Engine.UI.Text;

/// <summary>
/// Finds the sprite of a sprite tag: first in the label's own atlas, then in the atlases the UI
/// shares. <c>&lt;sprite="sheet" index=N&gt;</c> takes sprite N of the atlas named "sheet", or,
/// when no atlas has that name, the sprite named "sheet" (so "game_white_money" names the money
/// icon); <c>name="…"</c> looks a sprite up by name; <c>index=N</c> alone takes sprite N of the
/// label's atlas.
/// </summary>
internal readonly record struct SpriteFinder(SpriteAtlas? Own, IReadOnlyList<SpriteAtlas> Shared)
{
    public Sprite? Find(string? sheet, string? name, int? index)
    {
        if (sheet != null)
        {
            var atlas = AtlasNamed(sheet);
            if (atlas != null)
            {
                return name != null ? atlas.GetSprite(name) : At(atlas, index ?? 0);
            }

            return ByName(sheet);
        }

        if (name != null)
        {
            return ByName(name);
        }

        var first = Own ?? (Shared.Count > 0 ? Shared[0] : null);
        return first == null || index == null ? null : At(first, index.Value);
    }

    private static Sprite? At(SpriteAtlas atlas, int index) => index >= 0 && index < atlas.Count ? atlas[index] : null;

    private SpriteAtlas? AtlasNamed(string name)
    {
        if (Own?.Name == name)
        {
            return Own;
        }

        foreach (var atlas in Shared)
        {
            if (atlas.Name == name)
            {
                return atlas;
            }
        }

        return null;
    }

    private Sprite? ByName(string name)
    {
        var own = Own?.GetSprite(name);
        if (own != null)
        {
            return own;
        }

        foreach (var atlas in Shared)
        {
            var found = atlas.GetSprite(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
