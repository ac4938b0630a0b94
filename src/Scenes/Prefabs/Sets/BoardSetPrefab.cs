/*
 * Builds an answer board with its hidden sign, its springs and the animator that throws it. Build
 * hands the pieces to a BoardSet on the root, where the Animator sits too, so the throw clip's
 * events can name that component's methods. The clips move only the child called "Board": its
 * collider and sign ride along, while the springs hang from the root and stay put. Meshes are
 * shared between boards, and the animator controller is shared within a world.
 */
using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Kit;

namespace QuizMob.Scenes.Prefabs.Sets;

/// <summary>
/// An answer board: a panel of the level's board length, height and four-choice width whose top
/// lies on the level's floor, a "wrong" sign, springs under it for the levels where the board throws its
/// runners itself, and the rest ("anim01") and throw ("anim02": Rise as it leaves, Top at its
/// highest point) animations.
/// </summary>
public sealed class BoardSetPrefab : IPrefab
{
    public const string Path = ResourceManager.BOARD_SET_PATH;
    /// <summary>
    /// The panel's centre: half a board height below the floor, which puts its top exactly on
    /// FloorY.
    /// </summary>
    public const float PanelY = GameManager.FloorY - (GameManager.BOARD_HEIGHT / 2f);
    /// <summary>
    /// RiseTime and TopTime each set both a keyframe and an event in BuildMotion, so the events
    /// stay in step with the movement when a time changes.
    /// </summary>
    public const float RiseTime = 0.1f;
    public const float TopTime = 0.4f;

    /// <summary>The sign hangs at the panel's middle at the game's scale of 3.716: this lifts its cross just above the panel's top.</summary>
    private const float SignLift = 0.16f;

    private static readonly Vector3 PanelSize = new(GameManager.BOARD_LENGTH, GameManager.BOARD_HEIGHT, GameManager.BOARD_WIDTH);

    /// <summary>
    /// Made read-only because one mesh serves all the boards.
    /// </summary>
    private static readonly Lazy<Mesh> Panel = new(() => TexturedBox.Build("BoardPanel", PanelSize).MakeReadOnly());

    private static readonly Lazy<Mesh> Spring = Parts.Model("BoardSpring", b =>
    {
        b.Color = Parts.Hex(0xB8C2CC);
        for (int i = 0; i < 4; i++)
        {
            // Rings 0.16 high and 0.28 apart leave gaps like coils, with radii alternating between
            // 0.45 and 0.37.
            b.Cylinder(new Vector3(0f, i * 0.28f, 0f), 0.45f - ((i % 2) * 0.08f), 0.16f, 8);
        }
    });

    private static readonly Lazy<Mesh> Sign = Parts.Model("WrongSign", b =>
    {
        b.Color = Parts.Hex(0xE63946);
        // Placement applies to the shapes added after it, so it is set before each bar; a quarter
        // turn between the two bars makes the cross.
        b.Placement = Matrix4x4.CreateRotationY(MathF.PI / 4f);
        b.Box(new Vector3(0f, SignLift, 0f), new Vector3(1f, 0.05f, 0.22f));
        b.Placement = Matrix4x4.CreateRotationY(-MathF.PI / 4f);
        b.Box(new Vector3(0f, SignLift, 0f), new Vector3(1f, 0.05f, 0.22f));
    });

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("BoardSet");
        var set = root.AddComponent<BoardSet>();

        // The name must match the "Board" in the animation tracks. The material is new for each
        // board, so changing one leaves the others as they are.
        var board = Parts.Show(world, "Board", root.Transform, Panel.Value, new Vector3(0f, PanelY, 0f), new Material("Board") { DoubleSided = true });
        board.Tag = Character.PanelTag;
        board.Layer = GameLayers.Board;
        // Sits on the moving child, so the solid panel follows the throw.
        board.AddComponent(new BoxCollider { Size = PanelSize });
        set.board = board;

        var sign = Parts.Show(world, "FalsePlane", board.Transform, Sign.Value, new Vector3(0f, 0f, 0.58f));
        // Starts hidden; BoardSet gets the reference through falsePlane.
        sign.SetActive(false);
        set.falsePlane = sign;

        var springs = new List<SceneObject>();
        foreach (float x in new[] { -5.5f, 5.5f })
        {
            springs.Add(Parts.Show(world, "Spring", root.Transform, Spring.Value, new Vector3(x, PanelY - 1.6f, 0f)));
        }

        set.setObjects = [.. springs];
        // The first board in a world builds the controller and later ones get the same object, so
        // it must not be altered for a single board.
        root.AddComponent(new Animator { Controller = world.Singletons.Get(static _ => new Motion(BuildMotion())).Controller });
        return root;
    }

    private static AnimatorController BuildMotion()
    {
        var controller = new AnimatorController(BoardSet.RestState);
        // Constant curves hold the panel level at PanelY, so entering this state also undoes any
        // lift or tilt left by a throw.
        controller.Add(BoardSet.RestState, new AnimationClip(BoardSet.RestState, 0.1f, loop: true)
            .Add(new TransformTrack("Board", TransformChannel.Position, Curve.Constant(0f), Curve.Constant(PanelY), Curve.Constant(0f)))
            .Add(new TransformTrack("Board", TransformChannel.EulerAngles, Curve.Constant(0f), Curve.Constant(0f), Curve.Constant(0f))));
        // The panel dips 0.35 until 0.1 s, climbs to 3.2 above rest by 0.4 s while tilting 12
        // degrees about z, holds until 0.8 s and is level again at 1.2 s. The clip does not loop,
        // and both tracks end at the rest pose, so going back to rest shows no jump.
        controller.Add(BoardSet.ThrowState, new AnimationClip(BoardSet.ThrowState, 1.2f)
            .Add(new TransformTrack(
                "Board",
                TransformChannel.Position,
                Curve.Constant(0f),
                new Curve(new Keyframe(0f, PanelY), new Keyframe(RiseTime, PanelY - 0.35f), new Keyframe(TopTime, PanelY + 3.2f), new Keyframe(0.8f, PanelY + 3.2f), new Keyframe(1.2f, PanelY)),
                Curve.Constant(0f)))
            .Add(new TransformTrack(
                "Board",
                TransformChannel.EulerAngles,
                Curve.Constant(0f),
                Curve.Constant(0f),
                new Curve(new Keyframe(0f, 0f), new Keyframe(RiseTime, 0f), new Keyframe(TopTime, 12f), new Keyframe(0.8f, 12f), new Keyframe(1.2f, 0f))))
            .Add(new AnimationEvent(RiseTime, nameof(BoardSet.Rise)))
            .Add(new AnimationEvent(TopTime, nameof(BoardSet.Top))));
        return controller;
    }

    /// <summary>The board's animations, one set per world.</summary>
    private sealed record Motion(AnimatorController Controller);
}
