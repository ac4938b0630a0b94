using System.Numerics;

namespace QuizMob.Game.Screens;

/// <summary>The currency bar at the top: money and gold.</summary>
public sealed class CurrencyRoot : BaseRoot
{
    /// <summary>Called when the last coin of a gem fly has arrived.</summary>
    public delegate void Func();

    public override void Open() => SceneObject.SetActive(true);

    public override void Close() => SceneObject.SetActive(false);

    public void Init(bool isSelectRoot)
    {
    }

    public void UpdateMoney(bool immediately)
    {
    }

    public void UpdateGold(bool immediately)
    {
    }

    public void UpdateUI()
    {
    }

    public void ShowGem(Vector3 sourcePosition, bool isMoney, int type, Func? func, bool mul)
    {
    }
}
