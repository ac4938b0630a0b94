namespace QuizMob.Engine.UI.Text;

/// <summary>
/// Finds the sprite of a sprite tag: first in the label's own atlas, then in the atlases the UI
/// shares. <c>&lt;sprite="sheet" index=N&gt;</c> takes sprite N of the atlas named "sheet", or,
/// when no atlas has that name, the sprite named "sheet" (so "game_white_money" names the money
/// icon); <c>name="…"</c> looks a sprite up by name; <c>index=N</c> alone takes sprite N of the
/// label's atlas. Names are slices of the label's text, looked up without making strings.
/// </summary>
internal readonly record struct SpriteFinder(SpriteAtlas? Own, IReadOnlyList<SpriteAtlas> Shared)
{
    public Sprite? Find(bool hasSheet, ReadOnlySpan<char> sheet, bool hasName, ReadOnlySpan<char> name, int? index)
    {
        if (hasSheet)
        {
            var atlas = AtlasNamed(sheet);
            if (atlas != null)
            {
                return hasName ? atlas.GetSprite(name) : At(atlas, index ?? 0);
            }

            return ByName(sheet);
        }

        if (hasName)
        {
            return ByName(name);
        }

        var first = Own ?? (Shared.Count > 0 ? Shared[0] : null);
        return first == null || index == null ? null : At(first, index.Value);
    }

    private static Sprite? At(SpriteAtlas atlas, int index) => index >= 0 && index < atlas.Count ? atlas[index] : null;

    private SpriteAtlas? AtlasNamed(ReadOnlySpan<char> name)
    {
        if (Own != null && name.SequenceEqual(Own.Name))
        {
            return Own;
        }

        for (int i = 0; i < Shared.Count; i++)
        {
            if (name.SequenceEqual(Shared[i].Name))
            {
                return Shared[i];
            }
        }

        return null;
    }

    private Sprite? ByName(ReadOnlySpan<char> name)
    {
        var own = Own?.GetSprite(name);
        if (own != null)
        {
            return own;
        }

        for (int i = 0; i < Shared.Count; i++)
        {
            var found = Shared[i].GetSprite(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
