using QuizMob.Game.Director;

namespace QuizMob.Proof;

/// <summary>
/// The crowd's books during betting: every runner is either waiting or bet, never both and never
/// twice; a bet runner stands in exactly one board's list, and every board's runner is a bet one;
/// the crowd is no larger than the level's crowd size.
/// </summary>
public sealed class CrowdInvariant
{
    private readonly HashSet<Character> _waiting = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Character> _bet = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Character> _onBoards = new(ReferenceEqualityComparer.Instance);

    /// <summary>The first broken rule, or null when the books balance.</summary>
    public string? Check(GameManager director)
    {
        _waiting.Clear();
        _bet.Clear();
        _onBoards.Clear();
        foreach (var runner in director.agentList)
        {
            if (!_waiting.Add(runner))
            {
                return $"runner {runner.SceneObject.Name} is twice in the waiting list";
            }
        }

        foreach (var runner in director.finishAgentList)
        {
            if (_waiting.Contains(runner))
            {
                return $"runner {runner.SceneObject.Name} is both waiting and bet";
            }

            if (!_bet.Add(runner))
            {
                return $"runner {runner.SceneObject.Name} is twice in the bet list";
            }
        }

        for (int board = 0; board < director.choiceAgentLists.Length; board++)
        {
            foreach (var runner in director.choiceAgentLists[board])
            {
                if (!_onBoards.Add(runner))
                {
                    return $"runner {runner.SceneObject.Name} stands on two boards (again on board {board})";
                }

                if (!_bet.Contains(runner))
                {
                    return $"runner {runner.SceneObject.Name} is on board {board} but not in the bet list";
                }
            }
        }

        if (_onBoards.Count != _bet.Count)
        {
            return $"{_bet.Count - _onBoards.Count} bet runner(s) stand on no board";
        }

        int crowd = _waiting.Count + _bet.Count;
        return crowd > director.agent_num && director.agent_num > 0 ? $"a crowd of {crowd} for a level of {director.agent_num}" : null;
    }
}
