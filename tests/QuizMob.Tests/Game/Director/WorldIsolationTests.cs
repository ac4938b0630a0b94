/*
 * Keeps two level worlds alive in one process and checks what they may share. Fades must run in
 * the runner's own world, animator controllers and look materials must be separate, and only the
 * read-only meshes are common to both.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Game.Director;

public class WorldIsolationTests
{
    [Fact]
    public void A_runner_fades_out_in_its_own_world_even_while_another_world_is_the_current_one()
    {
        var first = new LevelFixture();
        var runner = first.TakeRunner(GameManager.AGENT_POSITION_CENTRE);
        first.Game.StepFrames(1);
        var second = new LevelFixture();
        // The premise of the test: building the second level has made its world the current one.
        Assert.Same(second.World, World.Current);

        runner.Hide();
        first.Game.Advance(0.6f);

        Assert.False(runner.SceneObject.ActiveSelf);
        Assert.Contains(runner.SceneObject, ObjectManager.Instance.characterPool.DisableObjList);
        // A fade started through the current world instead of the runner's own would show up here.
        Assert.Equal(0, second.World.Tweens.PlayingCount);
    }

    [Fact]
    public void Every_world_gets_its_own_animation_machines_and_look_materials_while_the_shared_meshes_refuse_changes()
    {
        var first = new LevelFixture();
        var firstRunner = first.TakeRunner(GameManager.AGENT_POSITION_CENTRE);
        var second = new LevelFixture();
        var secondRunner = second.TakeRunner(GameManager.AGENT_POSITION_CENTRE);

        Assert.NotSame(firstRunner.animator!.Controller, secondRunner.animator!.Controller);
        var firstSkin = firstRunner.child!.GetComponentInChildren<SkinnedMeshRenderer>()!;
        var secondSkin = secondRunner.child!.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.NotSame(firstSkin.SharedMaterial, secondSkin.SharedMaterial);
        Assert.Same(firstSkin.Mesh, secondSkin.Mesh);

        var mesh = firstSkin.Mesh!;
        // Taken before the two refused changes, so an equal version afterwards shows that neither
        // left a trace, even though both threw.
        int version = mesh.Version;
        Assert.True(mesh.IsReadOnly);
        Assert.Throws<InvalidOperationException>(() => mesh.Vertices = []);
        Assert.Throws<InvalidOperationException>(mesh.MarkChanged);
        Assert.Equal(version, mesh.Version);
    }
}
