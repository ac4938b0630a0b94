using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;

namespace QuizMob.Game.Director;

/// <summary>A fan whose blast blows the board's runners away while its blade spins four turns.</summary>
public sealed class FanSet : BaseSet
{
    public Transform? blade;
    public ParticleEffect? fanEffect;
    public int index;

    public override void Init(int index)
    {
        this.index = index;
        FaceSlot(index);
    }

    public override void SetType(int type)
    {
    }

    public override void Do()
    {
        fanEffect?.Play();
        blade?.TweenLocalRotateBy(new Vector3(1440f, 0f, 0f), 1.5f);
        GameManager.Instance?.FanOut(index);
    }
}
