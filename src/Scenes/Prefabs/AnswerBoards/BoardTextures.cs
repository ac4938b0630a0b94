using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Scenes.Prefabs.AnswerBoards;

/// <summary>
/// One theme's three board faces, added under their resource paths. They are painted once per
/// run and shared by every world, as the machines' meshes are.
/// </summary>
public abstract class BoardTextures : IAssetProvider
{
    private readonly string _theme;
    private readonly Lazy<Texture> _normal;
    private readonly Lazy<Texture> _right;
    private readonly Lazy<Texture> _wrong;

    protected BoardTextures(string theme, ThemePalette palette)
    {
        _theme = theme;
        _normal = new(() => BoardTexturePainter.Normal($"Board{theme}Normal", palette));
        _right = new(() => BoardTexturePainter.Right($"Board{theme}Right", palette));
        _wrong = new(() => BoardTexturePainter.Wrong($"Board{theme}Wrong", palette));
    }

    public string NormalPath => $"Prefabs/AnswerBoards/Board{_theme}NormalTexture";

    public string RightPath => $"Prefabs/AnswerBoards/Board{_theme}RightTexture";

    public string WrongPath => $"Prefabs/AnswerBoards/Board{_theme}WrongTexture";

    public void AddTo(World world)
    {
        world.Resources.AddDeferred(NormalPath, () => _normal.Value);
        world.Resources.AddDeferred(RightPath, () => _right.Value);
        world.Resources.AddDeferred(WrongPath, () => _wrong.Value);
    }
}
