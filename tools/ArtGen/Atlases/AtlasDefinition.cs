namespace QuizMob.ArtGen.Atlases;

/// <summary>An atlas: its file name under content/Atlas and the sprites packed into it.</summary>
public sealed record AtlasDefinition(string Name, IReadOnlyList<SpriteArt> Sprites)
{
    public string PngFile => Path.Combine("Atlas", Name + ".png");

    public string IndexFile => Path.Combine("Atlas", Name + ".json");

    public string ContactSheetFile => Path.Combine("Atlas", Name + "-contact.png");
}
