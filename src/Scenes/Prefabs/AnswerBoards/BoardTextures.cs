using System.Globalization;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Services;
using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Scenes.Prefabs.AnswerBoards;

/// <summary>
/// Every theme's board faces (sky blue on the meadow, grape purple in the candy arena; right and
/// wrong in the standard and the colour-blind-safe colours), added under their resource paths. They are painted once per run and shared by every world, as
/// the machines' meshes are.
/// </summary>
public sealed class BoardTextures : IAssetProvider
{
    private readonly Lazy<Texture>[] _normal = Faces("Normal", BoardTexturePainter.Normal);
    private readonly Lazy<Texture>[] _right = Faces("Right", (name, palette) => BoardTexturePainter.Right(name, palette, AnswerColours.Standard));
    private readonly Lazy<Texture>[] _wrong = Faces("Wrong", (name, palette) => BoardTexturePainter.Wrong(name, palette, AnswerColours.Standard));
    private readonly Lazy<Texture>[] _safeRight = Faces("SafeRight", (name, palette) => BoardTexturePainter.Right(name, palette, AnswerColours.ColourSafe));
    private readonly Lazy<Texture>[] _safeWrong = Faces("SafeWrong", (name, palette) => BoardTexturePainter.Wrong(name, palette, AnswerColours.ColourSafe));

    public void AddTo(World world)
    {
        for (int theme = 0; theme < ThemePalettes.ByTheme.Count; theme++)
        {
            // Painting takes long: each face is made when first loaded, or by the loading screen's workers.
            var (normal, right, wrong, safeRight, safeWrong) = (_normal[theme], _right[theme], _wrong[theme], _safeRight[theme], _safeWrong[theme]);
            world.Resources.AddDeferred(ResourceManager.BOARDS_NORMAL_TEXTURE_PATH[theme], () => normal.Value);
            world.Resources.AddDeferred(ResourceManager.BOARDS_RIGHT_TEXTURE_PATH[theme], () => right.Value);
            world.Resources.AddDeferred(ResourceManager.BOARDS_WRONG_TEXTURE_PATH[theme], () => wrong.Value);
            world.Resources.AddDeferred(ResourceManager.BOARDS_SAFE_RIGHT_TEXTURE_PATH[theme], () => safeRight.Value);
            world.Resources.AddDeferred(ResourceManager.BOARDS_SAFE_WRONG_TEXTURE_PATH[theme], () => safeWrong.Value);
        }
    }

    private static Lazy<Texture>[] Faces(string face, Func<string, ThemePalette, Texture> paint)
    {
        var faces = new Lazy<Texture>[ThemePalettes.ByTheme.Count];
        for (int theme = 0; theme < faces.Length; theme++)
        {
            var palette = ThemePalettes.ByTheme[theme];
            string name = "Board" + (theme + 1).ToString("D2", CultureInfo.InvariantCulture) + face;
            faces[theme] = new(() => paint(name, palette));
        }

        return faces;
    }
}
