namespace QuizMob.ArtGen.Atlases;

/// <summary>Where a sprite landed in its atlas: a rectangle in pixels, origin at the top left of the PNG.</summary>
public sealed record AtlasEntry(SpriteArt Sprite, int X, int Y)
{
    public string Name => Sprite.Name;

    public int Width => Sprite.Width;

    public int Height => Sprite.Height;
}
