using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.State;

namespace QuizMob.Game.Screens;

/// <summary>
/// The currency bar: money and gold, each an icon with a number that counts up to a new value.
/// A screen that pays has already booked the amount; the gem fly only shows it arriving, and the
/// number starts counting when the first coin lands.
/// </summary>
public sealed class CurrencyRoot : BaseRoot
{
    public const float CountUpTime = 0.8f;
    public const float Idle = 10000f;

    public static readonly Vector2 SelectMoneyPosition = new(-108.75f, -47f);
    public static readonly Vector2 SelectGoldPosition = new(-108.75f, -106.3f);
    public static readonly Vector2 MoneyPosition = new(-305f, -62.2f);
    public static readonly Vector2 GoldPosition = new(-108.75f, -62.2f);

    public RectTransform? moneyGroup;
    public RectTransform? goldGroup;
    public Image? moneyImage;
    public TextLabel? moneyNumTMP;
    public Image? goldImage;
    public TextLabel? goldNumTMP;

    private readonly CountedNumber _money = new();
    private readonly CountedNumber _gold = new();
    private SpriteAtlas? _uiAtlas;

    public float money_time { get => _money.Time; set => _money.Time = value; }

    public float gold_time { get => _gold.Time; set => _gold.Time = value; }

    public int origin_money_num { get => _money.Origin; set => _money.Origin = value; }

    public int origin_gold_num { get => _gold.Origin; set => _gold.Origin = value; }

    public int target_money_num { get => _money.Target; set => _money.Target = value; }

    public int target_gold_num { get => _gold.Target; set => _gold.Target = value; }

    /// <summary>Called when the last coin of a gem fly has arrived.</summary>
    public delegate void Func();

    /// <summary>The number the money display shows now.</summary>
    public int ShownMoney => _money.Shown;

    /// <summary>The number the gold display shows now.</summary>
    public int ShownGold => _gold.Shown;

    public override void Open() => SceneObject.SetActive(true);

    public override void Close() => SceneObject.SetActive(false);

    /// <summary>Side by side at the top right, or one above the other on the select screen.</summary>
    public void Init(bool isSelectRoot)
    {
        if (moneyGroup != null)
        {
            moneyGroup.AnchoredPosition = isSelectRoot ? SelectMoneyPosition : MoneyPosition;
        }

        if (goldGroup != null)
        {
            goldGroup.AnchoredPosition = isSelectRoot ? SelectGoldPosition : GoldPosition;
        }
    }

    public void UpdateMoney(bool immediately) => Refresh(_money, moneyNumTMP, GameData.Instance.GetMoneyNum(), immediately);

    public void UpdateGold(bool immediately) => Refresh(_gold, goldNumTMP, GameData.Instance.GetGoldNum(), immediately);

    /// <summary>Shows both stored values at once; a count-up in progress goes on towards its target.</summary>
    public void UpdateUI()
    {
        var data = GameData.Instance;
        origin_money_num = data.GetMoneyNum();
        origin_gold_num = data.GetGoldNum();
        _money.Show(moneyNumTMP, origin_money_num);
        _gold.Show(goldNumTMP, origin_gold_num);
    }

    /// <summary>
    /// Coins burst out of <paramref name="sourcePosition"/> (a world position on the UI) and fly
    /// into the money or gold icon: <paramref name="type"/> 0 along a bent arc, any other in a
    /// burst that gathers; 30 coins after a video multiplied the reward, else 10.
    /// </summary>
    public void ShowGem(Vector3 sourcePosition, bool isMoney, int type, Func? func, bool mul)
    {
        var icon = isMoney ? moneyImage : goldImage;
        if (icon == null)
        {
            func?.Invoke();
            return;
        }

        var fly = new GemFly(this, icon, isMoney, func, mul ? GemFly.MultipliedCount : GemFly.Count);
        fly.Launch(sourcePosition, type, GemSprite(isMoney));
    }

    protected override void Awake()
    {
        _uiAtlas = World.Resources.Load<SpriteAtlas>(Services.ResourceManager.UIATLAS_PATH);
        money_time = Idle;
        gold_time = Idle;
        UpdateMoney(true);
        UpdateGold(true);
    }

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        _money.Step(dt, moneyNumTMP);
        _gold.Step(dt, goldNumTMP);
    }

    /// <summary>The first coin of a fly to land starts the count-up of its currency.</summary>
    internal void FirstGemArrived(bool isMoney)
    {
        if (isMoney)
        {
            UpdateMoney(false);
        }
        else
        {
            UpdateGold(false);
        }
    }

    private static void Refresh(CountedNumber number, TextLabel? label, int stored, bool immediately)
    {
        if (immediately)
        {
            number.ShowNow(label, stored);
        }
        else
        {
            number.CountTo(stored);
        }
    }

    private Sprite? GemSprite(bool isMoney) => _uiAtlas?.GetSprite(isMoney ? "connom_doller1" : "connom_doller2");
}
