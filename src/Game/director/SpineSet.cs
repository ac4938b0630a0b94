/*
 * Keeps spikes two units below the floor until Do raises them and, in the same call, has the
 * GameManager throw the board's runners.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;

namespace QuizMob.Game.Director;

/// <summary>Spikes that rise out of the floor under the board; one group of spikes per board width.</summary>
public sealed class SpineSet : BaseSet
{
    public Transform? spineParent;
    public SceneObject? spineGroup01;
    public SceneObject? spineGroup02;
    public SceneObject? spineGroup03;
    public int index;

    public override void Init(int index)
    {
        this.index = index;
        if (spineParent != null)
        {
            spineParent.LocalPosition = new Vector3(0f, -2f, 0f);
        }
    }

    public override void SetType(int type)
    {
        // Exactly one group shows for types 0 to 2; any other type hides all three.
        spineGroup01?.SetActive(type == 0);
        spineGroup02?.SetActive(type == 1);
        spineGroup03?.SetActive(type == 2);
    }

    public override void Do()
    {
        if (AnimationValue.Instance is { } tuning)
        {
            spineParent?.TweenLocalY(0f, tuning.spine_time)
                .SetEase(tuning.curve_spine)
                .OnComplete(() => isDo = false);
        }

        // Runs without waiting for the rise, and even when no tuning exists to animate it.
        GameManager.Instance?.SpineOut(index);
    }
}
