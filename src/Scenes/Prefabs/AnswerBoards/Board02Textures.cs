using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Scenes.Prefabs.AnswerBoards;

/// <summary>The candy arena's board faces: grape purple.</summary>
public sealed class Board02Textures : BoardTextures
{
    public Board02Textures()
        : base("02", ThemePalettes.Candy)
    {
    }
}
