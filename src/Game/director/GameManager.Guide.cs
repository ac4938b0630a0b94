using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Director;

/// <summary>
/// The tutorial level's guide: its steps (0 read the question, 1 bet on the right answer, 2 bet
/// on another answer), the timer that brings each step's action three seconds after its board
/// appeared, and which boards the player may touch meanwhile.
/// </summary>
public sealed partial class GameManager
{
    public const float GUIDE_ACTION_TIME = 3f;
    public const float GUIDE_IDLE_TIME = 100f;
    public const float GUIDE_BET_STEP_DELAY = 1f;

    /// <summary>At the betting step, more bets than this move the guide on to the other answer.</summary>
    public const int GUIDE_RIGHT_BETS = 4;

    /// <summary>The finger shows the board at the right of its answer, so it never hides the words.</summary>
    public static readonly System.Numerics.Vector3 GUIDE_FINGER_SHIFT = new(-4.2f, 0f, 0f);

    private Action? _afterGuideClosed;

    /// <summary>A tap on the guide board (it takes one only once the guide allows it).</summary>
    public void GuideClose()
    {
        guide_time = GUIDE_IDLE_TIME;
        var hud = UIManager.Instance?.gameRoot;
        if (hud == null)
        {
            return;
        }

        if (guide_step == 0)
        {
            hud.HideGuideArrow();
        }

        hud.GuideBoardClose(_afterGuideClosed ??= AfterGuideClosed);
    }

    /// <summary>
    /// The guide's part in a bet of the tutorial level, run each time a runner is sent onto board
    /// <paramref name="index"/>: the board hint goes away, the fifth runner on the right answer
    /// moves the guide on, and the first bet on each of the two boards is reported once ever.
    /// </summary>
    public void GuideBet(int index)
    {
        var hud = UIManager.Instance?.gameRoot;
        if (hud?.guideGroup is { SceneObject.ActiveSelf: true, Alpha: >= 1f })
        {
            hud.GuideBoardClose(null);
        }

        if (guide_step == 1 && finishAgentList.Count > GUIDE_RIGHT_BETS)
        {
            hud?.GuideStep03();
            SetBoardTouch(0, false);
            SetBoardTouch(1, false);
            if (index >= 0 && index < isTouchBoards.Length)
            {
                isTouchBoards[index] = false;
            }

            guide_time = 0f;
            guide_step = 2;
        }

        if (index == 0)
        {
            LogGuideOnce(SettingKeys.FlurryGuide02, "guide2");
        }
        else if (index == 1)
        {
            LogGuideOnce(SettingKeys.FlurryGuide03, "guide3");
        }
    }

    /// <summary>Whether board <paramref name="index"/> takes a touch now: the tutorial and the hint switch boards off.</summary>
    public bool BoardTakesTouch(int index) =>
        boardTriggers != null && index >= 0 && index < boardTriggers.Length && boardTriggers[index].IsActiveAndEnabled;

    /// <summary>The step's timed action, in the frame its timer reaches three seconds.</summary>
    private void UpdateGuide()
    {
        if (!isGuide01 || guide_time >= GUIDE_ACTION_TIME)
        {
            return;
        }

        guide_time += World.Time.DeltaTime;
        if (guide_time < GUIDE_ACTION_TIME)
        {
            return;
        }

        switch (guide_step)
        {
            case 0:
                UIManager.Instance?.gameRoot?.AllowGuideTouch();
                break;
            case 1:
                GuideToBoard(0);
                break;
            case 2:
                GuideToBoard(1);
                break;
        }
    }

    private void AfterGuideClosed()
    {
        if (guide_step == 0)
        {
            ShowChoices();
            Invoke(StartGuideBetting, GUIDE_BET_STEP_DELAY);
        }
        else if (!BoardTakesTouch(GuideBoardOf(guide_step)))
        {
            GuideToBoard(GuideBoardOf(guide_step));
        }
    }

    private void StartGuideBetting()
    {
        UIManager.Instance?.gameRoot?.GuideStep02();
        guide_time = 0f;
        guide_step = 1;
    }

    /// <summary>The finger shows the board and only that board takes touches.</summary>
    private void GuideToBoard(int board)
    {
        if (board < boardDropMoneyEffects.Length && boardDropMoneyEffects[board] is { } effect)
        {
            UIManager.Instance?.gameRoot?.ShowGuideFinger(effect.Transform.Position + GUIDE_FINGER_SHIFT);
        }

        SetBoardTouch(0, board == 0);
        SetBoardTouch(1, board == 1);
    }

    private void SetBoardTouch(int index, bool on)
    {
        if (boardTriggers != null && index < boardTriggers.Length)
        {
            boardTriggers[index].Enabled = on;
        }
    }

    private static void LogGuideOnce(string key, string name) => GameData.Instance.LogOnce(key, FlurryManager.GUIDE, name, name);

    /// <summary>The board the finger shows at a step: the right answer at step 1, the other one after.</summary>
    private static int GuideBoardOf(int step) => step <= 1 ? 0 : 1;
}
