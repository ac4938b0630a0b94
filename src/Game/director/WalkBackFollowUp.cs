namespace QuizMob.Game.Director;

/// <summary>What follows a walk back, by the number the director's moveback_type gives it.</summary>
public enum WalkBackFollowUp
{
    NextQuestion = 0,
    ContinueQuestion = 1,
    RemoveWrongAnswer = 2,
}
