using System.Globalization;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Screens;

/// <summary>The skip, rally and hint buttons: each shows its count, or a "+" when an empty prop can be had for a video.</summary>
public sealed partial class GameRoot
{
    public const int MAX_RALLIES = 3;
    public const string RALLY_FACE_SPRITE = "game_game_rally";
    public const string RALLY_PLATE_SPRITE = "game_num_rally";
    public const string SPENT_RALLY_FACE_SPRITE = "game_game_rally0";
    public const string SPENT_RALLY_PLATE_SPRITE = "game_num_rally0";

    public void UpdateProps()
    {
        bool videoReady = Platform.IsVideoAdsReady();
        var data = GameData.Instance;
        ShowPropCount(skipNumText, skipAddText, data.GetPropSkipNum(), videoReady);
        ShowPropCount(rallyNumText, rallyAddText, data.GetPropRallyNum(), videoReady && rally_num < MAX_RALLIES);
        ShowPropCount(hintNumText, hintAddText, data.GetPropHintNum(), videoReady);
    }

    /// <summary>After a prop was used: with the level's rallies spent, the rally button turns grey for good.</summary>
    public void UpdateProps(int rally_times)
    {
        rally_num = rally_times;
        UpdateProps();
        if (rally_times >= MAX_RALLIES)
        {
            ShowRallySprites(spent: true);
        }
    }

    private static void ShowPropCount(TextLabel? count, TextLabel? plus, int num, bool offerVideo)
    {
        bool showPlus = num == 0 && offerVideo;
        plus?.SceneObject.SetActive(showPlus);
        if (count != null)
        {
            count.SceneObject.SetActive(!showPlus);
            count.Text = num.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowRallySprites(bool spent)
    {
        if (rallyButtonImage != null)
        {
            rallyButtonImage.Sprite = Sprite(spent ? SPENT_RALLY_FACE_SPRITE : RALLY_FACE_SPRITE);
        }

        if (rallyNumBottomImage != null)
        {
            rallyNumBottomImage.Sprite = Sprite(spent ? SPENT_RALLY_PLATE_SPRITE : RALLY_PLATE_SPRITE);
        }
    }
}
