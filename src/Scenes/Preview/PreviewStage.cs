using QuizMob.Engine.Core;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Scenes.Preview;

/// <summary>
/// Plays the start of a question on the real director: the trap kind is chosen before the level
/// scene is built, then a four-choice question is asked and the crowd is bet over its boards.
/// Striking, the runners are put straight onto their spots, so the settlement comes at once.
/// </summary>
internal sealed class PreviewStage : Component
{
    public int TrapKind { get; init; }

    /// <summary>Bet the whole crowd, so the wrong boards are struck.</summary>
    public bool Strike { get; init; }

    /// <summary>The level theme: 0 the meadow, 1 the candy arena.</summary>
    public int Theme { get; init; }

    /// <summary>Every runner in a look of its own, round all the looks, instead of the player's.</summary>
    public bool MixedCrowd { get; init; }

    protected override void Awake()
    {
        GameData.Instance.SetSetIndex(TrapKind);
        GameData.Instance.SetSceneIndex(Theme);
        ResourceManager.Instance.ReloadScene();
    }

    protected override void Start()
    {
        var director = GameManager.Instance!;
        var data = GameData.Instance;
        data.question_index = FirstFourChoiceQuestion(data);
        director.CreateCharacter();
        if (MixedCrowd)
        {
            DressMixed(director);
        }

        director.OpenBets();
        director.InitQuestion(false);
        int crowd = director.agentList.Count;
        int bets = Strike ? crowd : crowd * 2 / 3;
        for (int k = 0; k < bets; k++)
        {
            var runner = director.curAgent;
            director.move(k % director.choices_num);
            if (Strike && runner?.agent != null)
            {
                runner.agent.Warp(runner.agent.Destination);
            }
        }
    }

    private static void DressMixed(GameManager director)
    {
        for (int k = 0; k < director.agentList.Count; k++)
        {
            var runner = director.agentList[k];
            int look = k % GameData.CHARACTER_COUNT;
            runner.child = runner.td?.Wear(runner.child, runner.lastCharacterIndex, look, GameLayers.Agent);
            runner.lastCharacterIndex = look;
        }
    }

    private static int FirstFourChoiceQuestion(GameData data)
    {
        for (int i = 0; i < data.choices.Length; i++)
        {
            if (data.choices[i].Count == 4)
            {
                return i;
            }
        }

        return 0;
    }
}
