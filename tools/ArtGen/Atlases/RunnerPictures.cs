using QuizMob.ArtGen.Atlases.Art.Runner;
using QuizMob.Scenes.Looks;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases;

/// <summary>
/// The per-look pictures. The full picture and the silhouette share one size and placement, so the
/// progress fill lies exactly over its locked form.
/// </summary>
public static class RunnerPictures
{
    public const int Width = 220;
    public const int Height = 264;
    public const int CutSize = 128;

    public static SKRect Box => new(0, 0, Width, Height);

    public static IEnumerable<SpriteArt> Full() => CharacterLooks.All.Select(look => new SpriteArt(
        $"UI_Character{look.Index:00}", Width, Height, (canvas, _) => RunnerPainter.Paint(canvas, look, Box)));

    public static IEnumerable<SpriteArt> Cut() => CharacterLooks.All.Select(look => new SpriteArt(
        $"Cut_Character{look.Index:00}", CutSize, CutSize, (canvas, _) => RunnerPainter.Paint(canvas, look, new SKRect(0, 0, CutSize, CutSize))));
}
