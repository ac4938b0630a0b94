/*
 * Shows and hides the level HUD by switching its scene object on and off. Open and Close touch
 * nothing but that active flag, so they neither reset nor reload anything: state set on the HUD
 * before a Close is still there at the next Open, and a caller that needs fresh values has to ask
 * for them itself.
 */
using System.Numerics;
using QuizMob.Engine.UI;

namespace QuizMob.Game.Screens;

/// <summary>The level HUD: the stem, the stars, the level's money and the prop buttons.</summary>
public sealed class GameRoot : BaseRoot
{
    public CanvasGroup? guideGroup;

    public override void Open() => SceneObject.SetActive(true);

    public override void Close() => SceneObject.SetActive(false);

    public void StartGame()
    {
    }

    public void SetStem(string stem, int question_num, bool havePicture, bool isSkip)
    {
    }

    public void ShowStem(int question_num)
    {
    }

    public void HideStem()
    {
    }

    public void ShowPicture(bool isSkip, bool isFirstQuestion)
    {
    }

    public void HidePicture()
    {
    }

    public void UpdateReward()
    {
    }

    public void UpdateReward(int reward)
    {
    }

    public void ShowStarEffect(int question_num)
    {
    }

    public void ShowAmazing(int num, Vector3 position)
    {
    }

    /// <summary>
    /// OfferPopRoot calls this through UIManager once it has added the prop earned by a video, so
    /// the stored count has already changed by then.
    /// </summary>
    public void UpdateProps()
    {
    }

    public void UpdateProps(int rally_times)
    {
    }

    public void GuideStep01()
    {
    }

    public void GuideStep02()
    {
    }

    public void GuideStep03()
    {
    }

    public void GuideStep04()
    {
    }

    public void AllowGuideTouch()
    {
    }

    public void GuideBoardClose(Action? callback)
    {
    }

    public void ShowGuideArrow()
    {
    }

    public void HideGuideArrow()
    {
    }

    public void ShowGuideFinger(Vector3 position)
    {
    }

    public void HideGuideFinger()
    {
    }
}
