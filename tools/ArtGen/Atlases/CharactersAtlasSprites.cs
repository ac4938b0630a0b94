using QuizMob.ArtGen.Atlases.Art.Runner;
using QuizMob.Scenes.Looks;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases;

/// <summary>The character atlas: the locked silhouette of every look, which the progress fill rises over.</summary>
public static class CharactersAtlasSprites
{
    public static IReadOnlyList<SpriteArt> All() =>
        [.. CharacterLooks.All.Select(look => new SpriteArt(
            $"UI_Character_Bottom{look.Index:00}", RunnerPictures.Width, RunnerPictures.Height,
            (canvas, _) => RunnerPainter.Silhouette(canvas, look, RunnerPictures.Box)))];
}
