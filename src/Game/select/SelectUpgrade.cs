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

    public Button? Button { get; init; }

    public TextLabel? ValueText { get; init; }

    public TextLabel? CostText { get; init; }

    public Image? MoneyImage { get; init; }

    public Image? VideoImage { get; init; }

    public Image? RedPoint { get; init; }

    public Image? UpgradeBoard { get; init; }

    public ParticleEffect? Effect { get; init; }

    /// <summary>Whether the button is bright, so a press acts; a dim one ignores presses.</summary>
    public bool IsLit { get; set; }

    /// <summary>Whether the button offers its level for a video instead of money.</summary>
    public bool IsVideoMode => VideoImage is { SceneObject.ActiveSelf: true };

    public static SelectUpgrade Count(SelectRoot screen) => new(0, "ls_rise_btm1", "upgrade_count", "upgrade_crowd")
    {
        Button = screen.countButton,
        ValueText = screen.countValueText,
        CostText = screen.countCostText,
        MoneyImage = screen.countMoneyImage,
        VideoImage = screen.countVideoImage,
        RedPoint = screen.countRedPoint,
        UpgradeBoard = screen.countUpgradeBoard,
        Effect = screen.countUpgradeEffect,
    };

    public static SelectUpgrade Value(SelectRoot screen) => new(1, "ls_rise_btm2", "upgrade_value", "upgrade_value")
    {
        Button = screen.valueButton,
        ValueText = screen.valueValueText,
        CostText = screen.valueCostText,
        MoneyImage = screen.valueMoneyImage,
        VideoImage = screen.valueVideoImage,
        RedPoint = screen.valueRedPoint,
        UpgradeBoard = screen.valueUpgradeBoard,
        Effect = screen.valueUpgradeEffect,
    };

    public static SelectUpgrade Offline(SelectRoot screen) => new(2, "ls_rise_btm3", "upgrade_offline", "upgrade_offline")
    {
        Button = screen.offlineButton,
        ValueText = screen.offlineValueText,
        CostText = screen.offlineCostText,
        MoneyImage = screen.offlineMoneyImage,
        VideoImage = screen.offlineVideoImage,
        RedPoint = screen.offlineRedPoint,
        UpgradeBoard = screen.offlineUpgradeBoard,
        Effect = screen.offlineUpgradeEffect,
    };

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
        1 => "$" + Number(data.GetAgentValue()),
        _ => "$" + Number(data.GetIdelReward()) + "/<sub>min</sub>",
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
