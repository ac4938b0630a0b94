/*
 * Runs the three upgrade buttons around one flag, IsLit, which ButtonUpdate sets and Press obeys.
 * UpdateUpgradeUI gives each button its price, value and money look, then may turn one into a
 * video offer. Press records the upgrade in upgrade_type and either pays with money and calls
 * LevelUp at once, or asks for a video, in which case VideoReward calls LevelUp later. LevelUp
 * itself charges nothing, so its callers have to settle the payment first.
 */
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Select;

/// <summary>The three upgrade buttons: their looks, a press paid with money or a video, and the level gained.</summary>
public sealed partial class SelectRoot
{
    /// <summary>Hint bubbles show on affordable upgrades during the first five levels only.</summary>
    public const int HintLevels = 4;

    /// <summary>The upgrade guide comes up once, at the first refresh with at least this much money.</summary>
    public const int GuideMoney = 5;

    public void UpdateUpgradeUI()
    {
        var data = GameData.Instance;
        int videoType = data.GetUpgradeVideoType();
        foreach (var upgrade in _upgrades)
        {
            int price = upgrade.Price(data);
            SetText(upgrade.CostText, Amount.Short(price));
            // An upgrade at its maximum is left unlit whatever the money, so Press ignores it.
            if (upgrade.IsMax(data))
            {
                SetText(upgrade.ValueText, "MAX");
                ButtonUpdate(upgrade, true, false);
            }
            else
            {
                SetText(upgrade.ValueText, upgrade.ValueLabel(data));
                ButtonUpdate(upgrade, true, data.GetMoneyNum() >= price);
            }
        }

        // The money test comes first, so a refresh with less than GuideMoney does not use up the
        // one-time mark.
        if (data.GetMoneyNum() >= GuideMoney && data.MarkOnce(SettingKeys.GuideSelect))
        {
            touchCover?.SceneObject.SetActive(true);
            ShowGuide();
        }

        // An upgrade bought up to its maximum with money since the offer chose it gets no free level past it.
        if (data.GetAdsState() && videoType is >= 0 and <= 2 && !_upgrades[videoType].IsMax(data) && Platform.IsVideoAdsReady())
        {
            // Has to follow the loop, as it replaces the money look this button was just given.
            // The button is lit even when the player cannot pay the price.
            ButtonUpdate(_upgrades[videoType], false, true);
        }
    }

    /// <summary>
    /// The position in _upgrades has to match the upgrade's Type, because Press stores the Type and
    /// LevelUp uses it as an index: 0 count, 1 value, 2 offline.
    /// </summary>
    public void CountButtonUpdate(bool isMoney, bool isLight) => ButtonUpdate(_upgrades[0], isMoney, isLight);

    public void ValueButtonUpdate(bool isMoney, bool isLight) => ButtonUpdate(_upgrades[1], isMoney, isLight);

    public void OfflineButtonUpdate(bool isMoney, bool isLight) => ButtonUpdate(_upgrades[2], isMoney, isLight);

    public void CountLevelUp() => Press(_upgrades[0]);

    public void ValueLevelUp() => Press(_upgrades[1]);

    public void OfflineLevelUp() => Press(_upgrades[2]);

    /// <summary>Asks for the video that pays the free upgrade; false when none is ready.</summary>
    public bool Video() => Platform.RequestVideo(VideoPurpose.Upgrade);

    /// <summary>The free-upgrade video was watched: the offer ends and the chosen upgrade gains its level.</summary>
    public void VideoReward()
    {
        var data = GameData.Instance;
        data.BeginAction();
        if (data.GetAdsState())
        {
            // The offer ends before LevelUp runs, because LevelUp calls AddRedpointTimes only
            // while no offer stands; this way that call comes after the reset.
            data.SetAdsState(false);
            data.ResetRedpointTimes();
        }

        LevelUp();
        data.EndAction();
        if (upgrade_type is >= 0 and <= 2)
        {
            FlurryManager.Instance.Log(FlurryManager.AD, _upgrades[upgrade_type].VideoEvent, "success");
        }
    }

    /// <summary>The upgrade of the last press gains a level.</summary>
    public void LevelUp()
    {
        // With no valid upgrade recorded nothing is gained, and the range check also guards the
        // index below.
        if (upgrade_type is < 0 or > 2)
        {
            return;
        }

        var data = GameData.Instance;
        var upgrade = _upgrades[upgrade_type];
        upgrade.Effect?.Play();
        upgrade.GainLevel(data);
        AudioManager.Instance?.PlaySound(Sound_Type.Upgrade);
        if (!data.GetAdsState())
        {
            data.AddRedpointTimes();
        }

        UpdateUI();
        touchCover?.SceneObject.SetActive(false);
        HideGuide();
        data.LogOnce(SettingKeys.FlurryGuide04, FlurryManager.GUIDE, "guide4", "guide4");
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private void ButtonUpdate(SelectUpgrade upgrade, bool isMoney, bool isLight)
    {
        // This is what makes the button respond: Press returns at once while it is false. It is
        // set even without an atlas, when the sprites stay as they are.
        upgrade.IsLit = isLight;
        upgrade.MoneyImage?.SceneObject.SetActive(isMoney);
        upgrade.CostText?.SceneObject.SetActive(isMoney);
        upgrade.VideoImage?.SceneObject.SetActive(!isMoney);
        if (_atlas != null)
        {
            if (upgrade.Button?.TargetGraphic is Image face)
            {
                face.Sprite = _atlas.GetSprite(isLight ? upgrade.BrightFace : SelectUpgrade.DimFace);
            }

            if (upgrade.MoneyImage != null)
            {
                upgrade.MoneyImage.Sprite = _atlas.GetSprite(isLight ? "ls_rise_dollar" : "ls_rise_dollar0");
            }

            if (upgrade.VideoImage != null)
            {
                upgrade.VideoImage.Sprite = _atlas.GetSprite(isLight ? "ls_icon_ads" : "ls_icon_ads0");
            }
        }

        upgrade.RedPoint?.SceneObject.SetActive(isLight);
        // The bubble shows at level_num 0 to 4, on a lit button whose upgrade has not been marked
        // as pressed.
        bool hint = GameData.Instance.level_num <= HintLevels && isLight && !IsPressed(upgrade.Type);
        upgrade.UpgradeBoard?.SceneObject.SetActive(hint);
    }

    private void Press(SelectUpgrade upgrade)
    {
        if (!upgrade.IsLit)
        {
            return;
        }

        // Marked before any refresh below, so the hint bubble is gone as soon as this press
        // redraws the button.
        SetPressed(upgrade.Type);
        upgrade_type = upgrade.Type;
        if (upgrade.IsVideoMode)
        {
            // Dimmed before the video is requested, so another tap is ignored until a refresh
            // lights the button again.
            ButtonUpdate(upgrade, false, false);
            if (Video())
            {
                FlurryManager.Instance.Log(FlurryManager.AD, upgrade.VideoEvent, "show");
            }
        }
        else
        {
            var data = GameData.Instance;
            data.BeginAction();
            // The price is read before the level rises, so the player pays for the current step;
            // if the payment is refused, no level is gained.
            if (data.UseMoneyNum(upgrade.Price(data)))
            {
                LevelUp();
                UIManager.Instance?.currencyRoot?.UpdateMoney(false);
            }

            data.EndAction();
        }

        // Logged for each press of a lit button, even when the payment was refused or no video was
        // ready.
        FlurryManager.Instance.Log(FlurryManager.UI, "button", upgrade.PressEvent);
    }

    private bool IsPressed(int type) => type switch
    {
        0 => countLevelUp,
        1 => valueLevelUp,
        _ => offlineLevelUp,
    };

    private void SetPressed(int type)
    {
        switch (type)
        {
            case 0:
                countLevelUp = true;
                break;
            case 1:
                valueLevelUp = true;
                break;
            default:
                offlineLevelUp = true;
                break;
        }
    }
}
