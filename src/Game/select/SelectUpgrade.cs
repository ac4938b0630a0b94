using QuizMob.Game.Screens;
using System.Globalization;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Game.Director;
using QuizMob.Game.State;

namespace QuizMob.Game.Select;

/// <summary>
/// One of the select screen's three upgrades: what it reads and raises in the progress store, its
/// analytics names, and the parts of its button.
/// </summary>
public sealed class SelectUpgrade
{
    public const string DimFace = "ls_rise_btm0";

    private SelectUpgrade(int type, string brightFace, string pressEvent, string videoEvent)
    {
        Type = type;
        BrightFace = brightFace;
        PressEvent = pressEvent;
        VideoEvent = videoEvent;
    }

    /// <summary>0 crowd count, 1 agent value, 2 offline income.</summary>
    public int Type { get; }

    public string BrightFace { get; }

    public string PressEvent { get; }

    public string VideoEvent { get; }

    public Button? Button { get; private init; }

    public TextLabel? ValueText { get; private init; }

    public TextLabel? CostText { get; private init; }

    public Image? MoneyImage { get; private init; }

    public Image? VideoImage { get; private init; }

    public Image? RedPoint { get; private init; }

    public Image? UpgradeBoard { get; private init; }

    public ParticleEffect? Effect { get; private init; }

    /// <summary>Whether the button is bright, so a press acts; a dim one ignores presses.</summary>
    public bool IsLit { get; set; }

    /// <summary>Whether the button offers its level for a video instead of money.</summary>
    public bool IsVideoMode => VideoImage is { SceneObject.ActiveSelf: true };

    /// <summary>The three upgrades of the screen, in the order count, value, offline, with the parts of their buttons.</summary>
    public static SelectUpgrade[] AllOf(SelectRoot s) =>
    [
        new(0, "ls_rise_btm1", "upgrade_count", "upgrade_crowd")
        {
            Button = s.countButton, ValueText = s.countValueText, CostText = s.countCostText, MoneyImage = s.countMoneyImage,
            VideoImage = s.countVideoImage, RedPoint = s.countRedPoint, UpgradeBoard = s.countUpgradeBoard, Effect = s.countUpgradeEffect,
        },
        new(1, "ls_rise_btm2", "upgrade_value", "upgrade_value")
        {
            Button = s.valueButton, ValueText = s.valueValueText, CostText = s.valueCostText, MoneyImage = s.valueMoneyImage,
            VideoImage = s.valueVideoImage, RedPoint = s.valueRedPoint, UpgradeBoard = s.valueUpgradeBoard, Effect = s.valueUpgradeEffect,
        },
        new(2, "ls_rise_btm3", "upgrade_offline", "upgrade_offline")
        {
            Button = s.offlineButton, ValueText = s.offlineValueText, CostText = s.offlineCostText, MoneyImage = s.offlineMoneyImage,
            VideoImage = s.offlineVideoImage, RedPoint = s.offlineRedPoint, UpgradeBoard = s.offlineUpgradeBoard, Effect = s.offlineUpgradeEffect,
        },
    ];

    public int Level(GameData data) => Type switch
    {
        0 => data.GetAgentNumLevel(),
        1 => data.GetAgentValueLevel(),
        _ => data.GetIdleRewardLevel(),
    };

    public bool IsMax(GameData data) => Type switch
    {
        0 => data.IsAgentNumLevelMax(),
        1 => data.IsAgentValueLevelMax(),
        _ => data.IsIdelRewardLevelMax(),
    };

    public int Price(GameData data) => Type switch
    {
        0 => data.GetAgentNumCost(),
        1 => data.GetAgentValueCost(),
        _ => data.GetIdleRewardCost(),
    };

    /// <summary>The value label: the crowd size, "$" and an agent's worth, or "$" and the income per minute.</summary>
    public string ValueLabel(GameData data) => Type switch
    {
        0 => Number(data.GetAgentNum()),
        1 => "$" + Amount.Short(data.GetAgentValue()),
        _ => "$" + Amount.Short(data.GetIdelReward()) + "/<sub>min</sub>",
    };

    /// <summary>Gains a level and shows it in the level scene behind the screen.</summary>
    public void GainLevel(GameData data)
    {
        switch (Type)
        {
            case 0:
                data.AgentNumLevelUp();
                GameManager.Instance?.AddSingleCharacter();
                break;
            case 1:
                data.AgentValueLevelUp();
                GameManager.Instance?.ShowValueRise();
                break;
            default:
                data.IdelRewardLevelUp();
                break;
        }
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
