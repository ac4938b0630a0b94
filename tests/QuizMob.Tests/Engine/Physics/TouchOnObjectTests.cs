/*
 * Checks that a screen press is turned into a ray from the main camera and delivered to the
 * closest touch receiver only. Two boards stand one behind the other in front of the camera, each
 * handler adds its name to a shared list, and presses are followed by stepped frames so that the
 * input is processed.
 */
using System.Numerics;
using QuizMob.Engine.Input;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Physics;

public class TouchOnObjectTests
{
    [Fact]
    public void A_press_on_the_screen_reaches_the_nearest_3D_receiver_under_it()
    {
        var game = new HeadlessGame();
        var world = game.World;
        var eye = world.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        eye.AddComponent<Camera>();
        var near = Board(game, "near", z: 0f);
        var far = Board(game, "far", z: 5f);
        var pressed = new List<string>();
        near.PointerDown += _ => pressed.Add("near");
        far.PointerDown += _ => pressed.Add("far");
        game.StepFrames(2);

        // This point looks straight down the camera's axis, which passes through both boards, at z
        // = 0 and z = 5.
        game.PressAt(new Vector2(360f, 640f));
        game.StepFrames(2);
        game.ReleaseAt(new Vector2(360f, 640f));
        // Near the screen's corner the ray misses both boards, so the list must not grow.
        game.PressAt(new Vector2(20f, 20f));
        game.StepFrames(2);

        Assert.Equal(new[] { "near" }, pressed);
    }

    private static TouchReceiver Board(HeadlessGame game, string name, float z)
    {
        var board = game.World.CreateObject(name);
        board.Transform.Position = new Vector3(0f, 0f, z);
        board.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 0.2f) });
        PhysicsSystem.Of(game.World);
        return board.AddComponent<TouchReceiver>();
    }
}
