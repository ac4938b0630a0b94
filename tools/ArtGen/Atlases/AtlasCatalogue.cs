namespace QuizMob.ArtGen.Atlases;

/// <summary>The three atlases of the UI, by the file names their resource paths point at.</summary>
public static class AtlasCatalogue
{
    public static IReadOnlyList<AtlasDefinition> All() =>
    [
        new("UIAtlas", UiAtlasSprites.All()),
        new("StoreAtlas", StoreAtlasSprites.All()),
        new("CharactersAtlas", CharactersAtlasSprites.All()),
    ];
}
