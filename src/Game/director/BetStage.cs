namespace QuizMob.Game.Director;

/// <summary>Where a question's betting stands.</summary>
public enum BetStage
{
    /// <summary>No bets are taken: no level runs, or the question is being resolved.</summary>
    Closed,

    /// <summary>The question takes bets.</summary>
    Open,

    /// <summary>Every runner is bet and on its way to a board; the settlement follows their arrival.</summary>
    ToBoards,

    /// <summary>The crowd walks back to the waiting area; the walk's follow-up runs when all are back.</summary>
    Back,
}
