/*
 * Loads the gallery scene in a headless game and checks that its runners, cameras, particles and
 * UI exist and move, that crowds of three sizes stay in the main camera's picture, and that a
 * warmed-up gallery allocates no managed memory. Each test gets its game from the Gallery helper,
 * loads the scene by build index and steps frames before it looks at anything.
 */
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI;
using QuizMob.Scenes.Gallery;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Scenes.Gallery;

[Collection(QuizMob.Tests.Proof.AloneCollection.Name)]
public class GallerySceneTests
{
    [Fact]
    public void The_gallery_builds_its_runners_cameras_effects_and_ui_and_they_move()
    {
        var game = Gallery(30);
        game.LoadScene(GalleryScene.BuildIndex);
        game.StepFrames(2);
        var registry = RenderRegistry.Of(game.World);
        var runner = game.Find("Runner 7").Transform;
        var start = runner.Position;
        var knee = runner.Find("Hips/UpperLeg.L/LowerLeg.L")!;
        var kneeStart = knee.LocalRotation;

        game.StepFrames(20);

        Assert.Equal(30, registry.Renderers.Count(r => r is SkinnedMeshRenderer));
        Assert.NotNull(Camera.Main);
        // A disabled camera with a target texture must still be among the render requests: it
        // draws into its texture on demand, not by being enabled.
        Assert.Contains(registry.RenderRequests, c => c.TargetTexture != null && !c.Enabled);
        Assert.NotEqual(start, runner.Position);
        Assert.NotEqual(kneeStart, knee.LocalRotation);
        Assert.All(ParticleSimulation.Of(game.World).Effects, e => Assert.True(e.IsPlaying && e.ParticleCount > 0, e.SceneObject.Name));
        Assert.True(UiRegistry.For(game.World).BuildDrawLists().Sum(l => l.Count) > 10);
    }

    [Fact]
    public void Every_runner_fits_the_main_cameras_picture()
    {
        foreach (int runners in new[] { 10, 40, 130 })
        {
            var game = Gallery(runners);
            game.LoadScene(GalleryScene.BuildIndex);
            game.StepFrames(1);
            var camera = Camera.Main!;

            foreach (var renderer in RenderRegistry.Of(game.World).Renderers.OfType<SkinnedMeshRenderer>())
            {
                var feet = camera.WorldToViewportPoint(renderer.Transform.Position);
                // The picture spans 0 to 1 in X and Y. Z must be positive as well, since a point
                // behind the camera can also project into that range.
                Assert.True(feet is { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f }, $"{runners} runners: {renderer.Transform.Parent!.SceneObject.Name} is off the picture at {feet}");
            }
        }
    }

    [Fact]
    public void A_running_gallery_allocates_nothing_per_frame()
    {
        var game = Gallery(40);
        game.LoadScene(GalleryScene.BuildIndex);
        // One-off allocations belong in these 300 frames; a single one in the 120 measured frames
        // fails the test.
        game.StepFrames(300);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.StepFrames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>The gallery reads the shipped fonts, so its world sees the content folder.</summary>
    private static HeadlessGame Gallery(int runners) => new(world =>
    {
        world.Resources.Content = FileContentSource.FindDefault();
        GalleryScene.Register(world, runners);
    });
}
