/*
 * Checks how Instance finds a singleton component as objects are added, switched on and destroyed.
 * The tests ask once too early on purpose, then change the world and ask again, because a miss
 * must not be remembered as the final answer.
 */
using QuizMob.Engine.Core;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Services;

public class MonoSingletonTests
{
    private readonly HeadlessGame _game = new();

    private World World => _game.World;

    [Fact]
    public void A_missing_singleton_answers_none_until_one_is_added_and_again_after_it_is_destroyed()
    {
        Assert.Null(AudioManager.Instance);
        Assert.Null(AudioManager.Instance);

        var first = World.CreateObject("Audio").AddComponent<AudioManager>();
        Assert.Same(first, AudioManager.Instance);

        // The frame after Destroy lets the removal take effect before Instance is asked again; it
        // must then drop the old component rather than return it.
        World.Destroy(first.SceneObject);
        _game.StepFrames(1);
        Assert.Null(AudioManager.Instance);

        var replacement = World.CreateObject("Audio 2").AddComponent<AudioManager>();
        Assert.Same(replacement, AudioManager.Instance);
    }

    [Fact]
    public void A_singleton_on_an_object_switched_on_after_a_miss_is_found()
    {
        // The component exists but sits on an inactive object, so it counts as missing until the
        // object is switched on.
        var holder = World.CreateObject("Tuning");
        holder.SetActive(false);
        var tuning = holder.AddComponent<AnimationValue>();
        Assert.Null(AnimationValue.Instance);

        holder.SetActive(true);
        Assert.Same(tuning, AnimationValue.Instance);
    }

    [Fact]
    public void A_singleton_under_a_parent_switched_on_after_a_miss_is_found()
    {
        var parent = World.CreateObject("Director");
        parent.SetActive(false);
        // The child itself is left active and only its parent is off, so the lookup has to respect
        // the state of the whole hierarchy.
        var child = World.CreateObject("Tuning", parent.Transform);
        var tuning = child.AddComponent<AnimationValue>();
        Assert.Null(AnimationValue.Instance);

        parent.SetActive(true);
        Assert.Same(tuning, AnimationValue.Instance);
    }

    [Fact]
    public void Each_singleton_type_keeps_its_own_answer()
    {
        // A hit for one type must not answer for another, so the found AudioManager sits between
        // two types that have none.
        var audio = World.CreateObject("Audio").AddComponent<AudioManager>();
        Assert.Null(AnimationValue.Instance);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Null(GameManager.Instance);
    }
}
