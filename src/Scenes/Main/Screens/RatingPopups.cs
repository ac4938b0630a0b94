/*
 * Builds four small pop-ups on the shared PopupLayout frame and adds only their answer buttons.
 * The pre-rating question leads on through the UIManager, to the feedback or to the rating pop-up
 * according to the answer. Buttons that merely dismiss are bound to the pop's own Close, and those
 * that act go to the UIManager.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>The pre-rating question, the rating invitation, the feedback thank-you and the exit confirmation.</summary>
public static class RatingPopups
{
    public const string NotReallyName = "NotReally";
    public const string YesName = "YesButton";
    public const string LaterName = "LaterButton";
    public const string RateName = "RateButton";
    public const string OkName = "OkButton";
    public const string StayName = "StayButton";
    public const string QuitName = "QuitButton";

    private static readonly Vector2 LeftButton = new(-140f, 70f);
    /// <summary>
    /// The centres lie 280 apart and the buttons are 250 wide, which leaves a gap of 30 and a total
    /// span of 530 on the 600-wide board.
    /// </summary>
    private static readonly Vector2 RightButton = new(140f, 70f);
    private static readonly Vector2 MiddleButton = new(0f, 70f);
    private static readonly Vector2 ButtonSize = new(250f, 104f);

    /// <summary>
    /// Neither answer calls Close here: both hand over to the UIManager, which has to deal with
    /// this pop-up when it shows the next one.
    /// </summary>
    public static PreRateRoot PreRate(SceneObject uiRoot, UiAtlases atlases, UIManager screens)
    {
        var (pop, board) = PopupLayout.Build<PreRateRoot>(uiRoot, atlases, "PreRateRoot", "Having fun?", "Do you enjoy playing QuizMob?");
        UiKit.Button(board, NotReallyName, atlases.Ui, "conmon_btn_grey", UiKit.Bottom, LeftButton, ButtonSize, "Not really", screens.ShowFeedback);
        UiKit.Button(board, YesName, atlases.Ui, "conmon_btn_green", UiKit.Bottom, RightButton, ButtonSize, "Yes!", screens.ShowRate);
        return pop;
    }

    /// <summary>
    /// The plain BasePopRoot is enough, as the pop needs only its cover, its board and Close.
    /// </summary>
    public static BasePopRoot Rate(SceneObject uiRoot, UiAtlases atlases, UIManager screens)
    {
        var (pop, board) = PopupLayout.Build<BasePopRoot>(uiRoot, atlases, "RateRoot", "Rate us", "Glad you like it! A few stars help other quiz fans find us.");
        UiKit.Button(board, LaterName, atlases.Ui, "conmon_btn_grey", UiKit.Bottom, LeftButton, ButtonSize, "Later", pop.Close);
        UiKit.Button(board, RateName, atlases.Ui, "conmon_btn_yellow", UiKit.Bottom, RightButton, ButtonSize, "Rate", screens.Rate);
        return pop;
    }

    /// <summary>
    /// Takes no UIManager, since the single button only closes.
    /// </summary>
    public static BasePopRoot Feedback(SceneObject uiRoot, UiAtlases atlases)
    {
        var (pop, board) = PopupLayout.Build<BasePopRoot>(uiRoot, atlases, "FeedbackRoot", "Thank you", "We read every note. Tell us what to make better and we will work on it.");
        UiKit.Button(board, OkName, atlases.Ui, "conmon_btn_blue", UiKit.Bottom, MiddleButton, ButtonSize, "OK", pop.Close);
        return pop;
    }

    /// <summary>
    /// The staying answer is on the left and in green; only the right button reaches Quit.
    /// </summary>
    public static BasePopRoot Exit(SceneObject uiRoot, UiAtlases atlases, UIManager screens)
    {
        var (pop, board) = PopupLayout.Build<BasePopRoot>(uiRoot, atlases, "ExitRoot", "Leave QuizMob?", "Your progress is saved. Come back soon for your offline income!");
        UiKit.Button(board, StayName, atlases.Ui, "conmon_btn_green", UiKit.Bottom, LeftButton, ButtonSize, "Stay", pop.Close);
        UiKit.Button(board, QuitName, atlases.Ui, "conmon_btn_red", UiKit.Bottom, RightButton, ButtonSize, "Quit", screens.Quit);
        return pop;
    }
}
