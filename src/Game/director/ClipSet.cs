/*
 * Poses a pair of splints and their springs open in InitScale, then tweens all four shut together
 * in Clip, which starts from whatever pose they hold, so InitScale must run first for a full snap.
 */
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
        OpenSplint(splint_left, scale);
        OpenSplint(splint_right, scale);
        LoosenSpring(spring_left);
        LoosenSpring(spring_right);
    }

    public void Clip()
    {
        // Without the tuning instance there is no time or curve, so nothing moves and the set
        // stays as posed.
        if (AnimationValue.Instance is not { } tuning)
        {
            return;
        }

        float time = tuning.clip_time;
        var curve = tuning.curve_clip;
        // Both splints travel from local x 3.2 to 10.61, so any mirroring between them has to come
        // from their parents' transforms.
        splint_left?.TweenLocalX(10.61f, time).SetEase(curve);
        splint_right?.TweenLocalX(10.61f, time).SetEase(curve);
        spring_left?.TweenScaleX(1f, time).SetEase(curve);
        spring_right?.TweenScaleX(1f, time).SetEase(curve);
    }

    private static void OpenSplint(Transform? splint, float scale)
    {
        if (splint != null)
        {
            // Only z takes the caller's scale.
            splint.LocalScale = new Vector3(1f, 1f, scale);
            splint.LocalPosition = new Vector3(3.2f, 0f, 0f);
        }
    }

    private static void LoosenSpring(Transform? spring)
    {
        if (spring != null)
        {
            spring.LocalScale = new Vector3(0.15f, 1f, 1f);
        }
    }
}
