using QuizMob.Engine.Core;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Game.State;

namespace QuizMob.Scenes.Tour;

/// <summary>What the screens tour looks for on screen before it takes a picture.</summary>
public static class TourSights
{
    /// <summary>The stem's text is this far (reference pixels) from its resting place while it slides in.</summary>
    private const float MidSlide = 360f;

    public static UIManager? Screens => UIManager.Instance;

    public static bool Up(Component? screen) => screen is { IsDestroyed: false, SceneObject.ActiveInHierarchy: true };

    /// <summary>Nothing moves between screens: no curtain, no loading screen.</summary>
    public static bool Clear(World world) =>
        Screens is { } screens && !Up(screens.animator) && !Up(screens.loadingRoot);

    public static bool SelectUp(World world) =>
        Clear(world) && Screens is { } screens && Up(screens.selectRoot) && !Up(screens.rewardPopRoot) && !Up(screens.storeRoot);

    public static bool SelectWorldUp(World world) =>
        Clear(world) && GameManager.Instance?.selectScene is { SceneObject.ActiveInHierarchy: true } && !Up(Screens?.rewardPopRoot);

    public static bool LevelUp(World world) => Clear(world) && Up(Screens?.gameRoot) && !Up(Screens?.finishRoot);

    /// <summary>The stem's text is halfway into its board from the right (not on its way out to the left).</summary>
    public static bool StemSliding(World world) =>
        LevelUp(world) && Screens!.gameRoot!.stemText is { } stem && stem.SceneObject.ActiveInHierarchy
        && stem.RectTransform.AnchoredPosition.X is > 1f and < MidSlide;

    /// <summary>The stem board is halfway down from above the screen with its first question.</summary>
    public static bool BoardSliding(World world) =>
        LevelUp(world) && Screens!.gameRoot!.stemBoard is { } board
        && board.AnchoredPosition.Y < GameRoot.STEM_BOARD_START_Y - 60f && board.AnchoredPosition.Y > GameRoot.STEM_BOARD_Y + 60f;

    /// <summary>Runners stand on the boards and nobody is still running to them.</summary>
    public static bool BetsPlaced(World world) =>
        LevelUp(world) && GameManager.Instance is { } director && director.finishAgentList.Count > 0 && director.agentList.Count == 0 && !director.is_moveto;

    public static bool FinishUp(World world) => Clear(world) && Up(Screens?.finishRoot);

    /// <summary>The first index of the question table whose question has that many choices, with or without a picture; -1 when there is none.</summary>
    public static int QuestionOfKind(int choices, bool picture)
    {
        var data = GameData.Instance;
        for (int i = 0; i < data.stems.Length; i++)
        {
            if (data.GetChoices(i).Count == choices && data.GetStem(i).Contains('[', StringComparison.Ordinal) == picture)
            {
                return i;
            }
        }

        return -1;
    }
}
