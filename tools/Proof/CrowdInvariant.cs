using QuizMob.Game.Director;
using QuizMob.Game.Screens;

namespace QuizMob.Proof;

/// <summary>
/// The crowd's books while a question takes bets: every runner of the crowd is either waiting or
/// bet, never both and never twice, and the two together are the crowd; a bet runner stands in its
/// board's list, the boards' lists hold the bet runners and no one else, each in the order they
/// were bet; the runner the next bet sends is a waiting one. Outside betting (the settlement, a
/// walk back, a prop at work) the lists are in passage and nothing is checked.
/// </summary>
public sealed class CrowdInvariant
{
    private readonly HashSet<Character> _waiting = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Character, int> _boardOf = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Character> _bet = new(ReferenceEqualityComparer.Instance);
    private int[] _nextOnBoard = [];

    /// <summary>Whether a question takes bets now, so that the books must balance.</summary>
    public static bool TakesBets(GameManager director) =>
        !director.is_finish && !director.is_use_prop && UIManager.Instance?.gameRoot is { SceneObject.ActiveInHierarchy: true };

    /// <summary>The level's state in a line, for a fault's report.</summary>
    public static string Describe(GameManager director)
    {
        var text = new System.Text.StringBuilder();
        text.Append($"trap kind {Game.State.GameData.Instance.GetSetIndex()}, {director.choices_num} choices (right {director.right_choice_index}), question {director.question_num}; boards hold");
        foreach (var board in director.choiceAgentLists)
        {
            text.Append(' ').Append(board.Count);
        }

        text.Append($"; {director.agentList.Count} waiting, {director.finishAgentList.Count} bet, crowd {director.agent_num}");
        text.Append($"; finish {director.is_finish}, to boards {director.is_moveto}, back {director.is_moveback}, prop {director.is_use_prop}, guide {director.isGuide01}, zoom {director.isCameraZoomIn}");
        return text.ToString();
    }

    /// <summary>The first broken rule, or null when the books balance.</summary>
    public string? Check(GameManager director)
    {
        _waiting.Clear();
        _bet.Clear();
        _boardOf.Clear();
        foreach (var runner in director.agentList)
        {
            if (!_waiting.Add(runner))
            {
                return $"a runner is twice in the waiting list";
            }
        }

        var boards = director.choiceAgentLists;
        for (int board = 0; board < boards.Length; board++)
        {
            foreach (var runner in boards[board])
            {
                if (!_boardOf.TryAdd(runner, board))
                {
                    return $"a runner stands on boards {_boardOf[runner]} and {board}";
                }
            }
        }

        if (_nextOnBoard.Length != boards.Length)
        {
            _nextOnBoard = new int[boards.Length];
        }

        Array.Clear(_nextOnBoard);
        foreach (var runner in director.finishAgentList)
        {
            if (_waiting.Contains(runner))
            {
                return "a runner is both waiting and bet";
            }

            if (!_bet.Add(runner))
            {
                return "a runner is twice in the bet list";
            }

            if (!_boardOf.TryGetValue(runner, out int board))
            {
                return "a bet runner stands in no board's list";
            }

            if (boards[board][_nextOnBoard[board]++] != runner)
            {
                return $"board {board} lists its runners out of the order they were bet";
            }
        }

        if (_boardOf.Count != _bet.Count)
        {
            return $"the boards list {_boardOf.Count} runners, {_boardOf.Count - _bet.Count} of them not bet";
        }

        if (_waiting.Count + _bet.Count != director.agent_num)
        {
            return $"{_waiting.Count} waiting and {_bet.Count} bet make no crowd of {director.agent_num}";
        }

        return _waiting.Count > 0 && (director.curAgent == null || !_waiting.Contains(director.curAgent)) ? "the next runner to go is not a waiting one" : null;
    }
}
