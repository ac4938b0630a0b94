namespace QuizMob.Game.State;

/// <summary>A player's question table as found: its questions when sound, else the first fault found in it.</summary>
public sealed record QuestionPack(string Name, string File, QuestionBank? Bank, string? Error)
{
    public bool IsPlayable => Bank != null;
}
