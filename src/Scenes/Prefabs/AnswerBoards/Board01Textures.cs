using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Scenes.Prefabs.AnswerBoards;

/// <summary>The meadow's board faces: sky blue.</summary>
public sealed class Board01Textures : BoardTextures
{
    public Board01Textures()
        : base("01", ThemePalettes.Meadow)
    {
    }
}
