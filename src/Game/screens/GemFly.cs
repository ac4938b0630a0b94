using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;

namespace QuizMob.Game.Screens;

/// <summary>
/// One flight of coins from a paying button into an icon of the currency bar, in a holder of
/// its own drawn above the rest of the UI. Every coin throbs the icon as it lands; the first
/// starts the count-up, the last (always the last to land) calls the payer back and takes the
/// holder away.
/// </summary>
internal sealed class GemFly
{
    public const int Count = 10;
    public const int MultipliedCount = 30;
    public const int SortingOrder = 5;
    public const float GrowTime = 0.5f;
    public const float BurstTime = 0.5f;
    public const float GatherStep = 0.15f;
    public const float GatherWaitMax = 1.5f;
    public const float GatherTime = 0.5f;
    public const float ArcStep = 0.07f;
    public const float ArcTime = 0.6f;
    public const float ArcBend = 0.15f;
    public const float IconThrob = 1.2f;
    public const float IconSettleTime = 0.2f;

    private readonly CurrencyRoot _bar;
    private readonly Image _icon;
    private readonly bool _isMoney;
    private readonly CurrencyRoot.Func? _func;
    private readonly int _count;
    private SceneObject? _holder;

    public GemFly(CurrencyRoot bar, Image icon, bool isMoney, CurrencyRoot.Func? func, int count)
    {
        _bar = bar;
        _icon = icon;
        _isMoney = isMoney;
        _func = func;
        _count = count;
    }

    public void Launch(Vector3 sourcePosition, int type, Sprite? sprite)
    {
        var world = _bar.World;
        var holder = world.CreateUiObject("GemFly", _bar.Transform);
        holder.Layer = Layers.UI;
        holder.Transform.Position = sourcePosition;
        holder.Transform.LocalScale = Vector3.One;
        var canvas = holder.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        _holder = holder;

        var target = _icon.Transform.Position;
        for (int i = 0; i < _count; i++)
        {
            var gem = world.CreateUiObject("Gem", holder.Transform);
            var image = gem.AddComponent<Image>();
            image.Sprite = sprite;
            image.SetNativeSize();
            image.RaycastTarget = false;
            gem.Transform.LocalPosition = Vector3.Zero;
            gem.Transform.LocalScale = Vector3.Zero;
            int index = i;
            var flight = type != 0 ? Burst(gem.Transform, i, target) : Arc(gem.Transform, i, sourcePosition, target);
            flight.AppendCallback(() => Arrive(index, gem));
        }
    }

    /// <summary>Out to a random spot around the source, a wait that grows every third coin, then into the icon.</summary>
    private static Sequence Burst(Transform gem, int i, Vector3 target)
    {
        var random = gem.SceneObject.World.Random;
        var spot = new Vector3(random.Range(-100, 99), random.Range(-150, 149), 0f);
        float wait = MathF.Min((i / 3) * GatherStep, GatherWaitMax);
        return gem.SceneObject.World.Tweens.Sequence(gem)
            .Append(gem.TweenLocalPosition(spot, BurstTime))
            .Join(gem.TweenScale(1f, GrowTime))
            .AppendInterval(wait)
            .Append(gem.TweenPosition(target, GatherTime));
    }

    /// <summary>One after another along a curve bent sideways by up to 15 % of the distance.</summary>
    private static Sequence Arc(Transform gem, int i, Vector3 start, Vector3 target)
    {
        var world = gem.SceneObject.World;
        var span = target - start;
        var side = new Vector3(-span.Y, span.X, 0f) * world.Random.Range(-ArcBend, ArcBend);
        var middle = start + (span / 3f) + side;
        return world.Tweens.Sequence(gem)
            .AppendInterval(i * ArcStep)
            .Append(gem.TweenPath([middle, target], ArcTime))
            .Join(gem.TweenScale(1f, GrowTime));
    }

    private void Arrive(int index, SceneObject gem)
    {
        var world = _bar.World;
        world.Destroy(gem);
        if (index == _count - 1)
        {
            _func?.Invoke();
            if (_holder != null)
            {
                world.Destroy(_holder);
                _holder = null;
            }
        }

        if (index == 0)
        {
            _bar.FirstGemArrived(_isMoney);
        }

        var icon = _icon.Transform;
        icon.KillTweens();
        icon.LocalScale = new Vector3(IconThrob, IconThrob, 1f);
        icon.TweenScale(Vector3.One, IconSettleTime);
    }
}
