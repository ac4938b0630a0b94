using QuizMob.Engine.Core;

namespace QuizMob.Game.Services;

/// <summary>The names of the bones a character look's mesh needs, in the order of its bone array; it comes with the look.</summary>
public sealed class BoneSave : Component
{
    public List<string> list = new();
}
