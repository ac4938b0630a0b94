using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;

namespace QuizMob.Game.Director;

/// <summary>Two spring-loaded splints that snap shut across a board.</summary>
public sealed class ClipSet : Component
{
    public Transform? splint_left;
    public Transform? splint_right;
    public Transform? spring_left;
    public Transform? spring_right;

    public void InitScale(float scale)
    {
        foreach (var splint in new[] { splint_left, splint_right })
        {
            if (splint != null)
            {
                splint.LocalScale = new Vector3(1f, 1f, scale);
                splint.LocalPosition = new Vector3(3.2f, 0f, 0f);
            }
        }

        foreach (var spring in new[] { spring_left, spring_right })
        {
            if (spring != null)
            {
                spring.LocalScale = new Vector3(0.15f, 1f, 1f);
            }
        }
    }

    public void Clip()
    {
        if (AnimationValue.Instance is not { } tuning)
        {
            return;
        }

        float time = tuning.clip_time;
        var curve = tuning.curve_clip;
        foreach (var splint in new[] { splint_left, splint_right })
        {
            splint?.TweenLocalX(10.61f, time).SetEase(curve);
        }

        foreach (var spring in new[] { spring_left, spring_right })
        {
            spring?.TweenScaleX(1f, time).SetEase(curve);
        }
    }
}
