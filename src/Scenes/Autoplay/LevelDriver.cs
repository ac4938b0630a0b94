using System.Numerics;
using QuizMob.Engine.Input;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Game.State;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// In a level the bot plays each question as a player would: it picks the answer it believes
/// (the right one at its answer rate), sometimes keeps a few runners back for a second answer,
/// now and then uses a prop it owns, and holds its boards with its finger until the crowd is bet.
/// </summary>
public sealed class LevelDriver : IBotDriver
{
    /// <summary>Share of questions on which the bot splits its crowd over two answers.</summary>
    public float SplitRate { get; init; } = 0.25f;

    /// <summary>Share of questions on which the bot tries a prop first.</summary>
    public float PropRate { get; init; } = 0.12f;

    private int _plannedQuestion = -1;
    private int _answer;
    private int _second = -1;
    private int _firstShare;
    private bool _propDone;

    public bool Act(PlayerBot bot)
    {
        var director = GameManager.Instance;
        var screens = UIManager.Instance;
        if (director == null || screens?.gameRoot is not { SceneObject.ActiveInHierarchy: true } || director.isGuide01
            || screens.offerPopRoot is { SceneObject.ActiveInHierarchy: true }
            || director.is_finish || director.is_use_prop || director.agentList.Count == 0)
        {
            return false;
        }

        int question = GameData.Instance.question_index;
        if (question != _plannedQuestion)
        {
            Plan(bot, director, question);
        }

        if (!_propDone)
        {
            _propDone = true;
            if (bot.Chance(PropRate) && UseProp(bot, director))
            {
                return true;
            }
        }

        int bet = director.finishAgentList.Count;
        bool firstPart = _second < 0 || bet < _firstShare;
        int slot = firstPart ? _answer : _second;
        int runners = firstPart && _second >= 0 ? _firstShare - bet : director.agentList.Count;
        if (!director.boardTriggers![slot].IsActiveAndEnabled)
        {
            // A hint closed this board: the bot thinks again.
            _plannedQuestion = -1;
            return false;
        }

        var point = BoardPoint(director, slot);
        if (runners <= 1)
        {
            bot.Hands.TapWorld(point);
        }
        else
        {
            bot.Hands.HoldWorld(point, HoldSecondsFor(runners));
        }

        return true;
    }

    /// <summary>A point on the top of a board's panel, clear of its labels' middles.</summary>
    public static Vector3 BoardPoint(GameManager director, int slot) =>
        director.boardTriggers![slot].Transform.Position + new Vector3(-2f, GameManager.BOARD_HEIGHT / 2f, 0f);

    /// <summary>
    /// How long to hold a board to send that many runners: one at once, then at 0.4, 0.6 and 0.7 s,
    /// then one every second frame; a frame of margin so the last one goes.
    /// </summary>
    public static float HoldSecondsFor(int runners) => runners switch
    {
        <= 1 => 0.05f,
        2 => 0.5f,
        3 => 0.65f,
        _ => 0.72f + ((runners - 4) / 30f) + (1f / 60f),
    };

    private void Plan(PlayerBot bot, GameManager director, int question)
    {
        _plannedQuestion = question;
        _propDone = false;
        int right = director.right_choice_index;
        _answer = bot.Chance(bot.RightAnswerRate) ? right : OpenBoardOtherThan(bot, director, right);
        _second = -1;
        int crowd = director.agentList.Count + director.finishAgentList.Count;
        if (crowd >= 4 && bot.Chance(SplitRate))
        {
            int other = OpenBoardOtherThan(bot, director, _answer);
            if (other != _answer)
            {
                _second = other;
                _firstShare = Math.Max(1, (int)(crowd * (0.55f + (0.3f * (float)bot.Random.NextDouble()))));
            }
        }
    }

    /// <summary>A board other than <paramref name="avoid"/> that still takes bets, or <paramref name="avoid"/> if none does.</summary>
    private static int OpenBoardOtherThan(PlayerBot bot, GameManager director, int avoid)
    {
        int start = bot.Random.Next(director.choices_num);
        for (int i = 0; i < director.choices_num; i++)
        {
            int slot = (start + i) % director.choices_num;
            if (slot != avoid && director.boardTriggers![slot].IsActiveAndEnabled)
            {
                return slot;
            }
        }

        return avoid;
    }

    /// <summary>Presses a prop's key, choosing among the props the bot owns and may use now.</summary>
    private static bool UseProp(PlayerBot bot, GameManager director)
    {
        var data = GameData.Instance;
        var usable = new List<KeyboardKey>(3);
        if (data.GetPropSkipNum() > 0)
        {
            usable.Add(KeyboardKey.S);
        }

        if (data.GetPropRallyNum() > 0 && director.rally_times < GameManager.RALLIES_PER_LEVEL)
        {
            usable.Add(KeyboardKey.R);
        }

        if (data.GetPropHintNum() > 0 && director.left_choices_num > 1)
        {
            usable.Add(KeyboardKey.H);
        }

        if (usable.Count == 0)
        {
            return false;
        }

        var key = usable[bot.Random.Next(usable.Count)];
        bot.World.Input.ReportKeyDown(key);
        bot.World.Input.ReportKeyUp(key);
        return true;
    }
}
