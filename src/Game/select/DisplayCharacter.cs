using QuizMob.Engine.Core;

namespace QuizMob.Game.Select;

/// <summary>A look shown on a posable character: on the store's stage and in the select world.</summary>
public sealed class DisplayCharacter : Component
{
    public void Init(int index, bool isStore)
    {
    }

    public void Idle()
    {
    }

    public void Run()
    {
    }

    public void Walk()
    {
    }
}
