/*
 * Builds the prize ball as a small UI tree, a flash and two halves under one drop object, and one
 * animation clip that plays the whole fall and burst. Build creates the nodes, then Clip and
 * AddHalf write the tracks that find the children by the path constants, so node names and paths
 * must match. Events in the clip reach the BallAnimationEvent component on the drop. The drop
 * starts inactive and must be activated to be seen.
 */
using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Select;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The prize ball's drop: it pops out of the machine's chute spinning, arcs up and lands in the
/// middle of the screen with a squash, wobbles, and bursts in a flash, its halves flying apart.
/// The burst calls OpenBall; the end hides the drop again.
/// </summary>
public static class BallDropAnimation
{
    /// <summary>
    /// The moment of the burst, shared by the end of the wobble, the start of the halves' flight
    /// and the OpenBall event, so these move together. The flash and the fades use times of their
    /// own and must be shifted by hand.
    /// </summary>
    public const float OpenTime = 1.3f;
    public const float Length = 1.8f;
    public const string LeftPath = "Left";
    public const string RightPath = "Right";
    public const string FlashPath = "Flash";

    /// <summary>Where the ball lands and opens, the middle of the prize displays.</summary>
    public static readonly Vector2 OpenPoint = new(0f, 40f);

    private const float BallSize = 128f;

    public static (Animator Player, Image Left, Image Right) Build(SceneObject screen, SpriteAtlas? atlas, Vector2 chute)
    {
        var drop = UiKit.Element(screen, "BallDrop", UiKit.Centre, chute, new Vector2(BallSize, BallSize));
        var flash = UiKit.Element(drop, FlashPath, UiKit.Centre, Vector2.Zero, new Vector2(BallSize, BallSize) * 1.6f);
        var glow = UiKit.Picture(flash, atlas, "glow");
        glow.Color = new Color(1f, 0.95f, 0.7f, 0f);
        glow.RaycastTarget = false;
        var left = Half(drop, atlas, LeftPath, -1f);
        var right = Half(drop, atlas, RightPath, 1f);

        var controller = new AnimatorController(VendingRoot.BallState);
        controller.Add(VendingRoot.BallState, Clip(chute));
        var player = drop.AddComponent<Animator>();
        player.Controller = controller;
        drop.AddComponent<BallAnimationEvent>();
        drop.SetActive(false);
        return (player, left, right);
    }

    private static Image Half(SceneObject drop, SpriteAtlas? atlas, string name, float side)
    {
        // Each half is 64 by 128 and sits 32 to its side, so the two meet exactly in the middle.
        // They start with the first ball's sprites, "1" for left and "2" for right.
        var node = UiKit.Element(drop, name, UiKit.Centre, new Vector2(side * BallSize / 4f, 0f), new Vector2(BallSize / 2f, BallSize));
        var image = UiKit.Picture(node, atlas, VendingRoot.BALL_ORDER[0] + (side < 0f ? "1" : "2"));
        image.RaycastTarget = false;
        return image;
    }

    private static AnimationClip Clip(Vector2 chute)
    {
        var open = OpenPoint;
        // As OpenPoint.X is 0, the middle key leaves 35% of the sideways distance: a chute at 100
        // gives 100, 35, then 0.
        var x = new Curve(new Keyframe(0f, chute.X), new Keyframe(0.3f, (chute.X + open.X) * 0.35f), new Keyframe(0.55f, open.X));
        // Rises to 95 above the landing point, 40 + 95 = 135, at 0.3 s and lands at 0.55 s. The
        // steep slopes at both ends make it shoot out and hit hard.
        var y = new Curve(
            new Keyframe(0f, chute.Y, 0f, 1900f),
            new Keyframe(0.3f, open.Y + 95f),
            new Keyframe(0.55f, open.Y, -700f, 0f));
        // Width and height swing against each other: just after landing the ball is 1.8 wide and
        // 1.2 high, then 1.35 and 1.7, until both rest at 1.5.
        var scaleX = new Curve(new Keyframe(0f, 0.3f), new Keyframe(0.5f, 1.45f), new Keyframe(0.58f, 1.8f), new Keyframe(0.68f, 1.35f), new Keyframe(0.78f, 1.58f), new Keyframe(0.88f, 1.5f));
        var scaleY = new Curve(new Keyframe(0f, 0.3f), new Keyframe(0.5f, 1.55f), new Keyframe(0.58f, 1.2f), new Keyframe(0.68f, 1.7f), new Keyframe(0.78f, 1.45f), new Keyframe(0.88f, 1.5f));
        // The spin ends on landing, then a shrinking wobble leads up to the burst. It must end at
        // 0, because the halves fly in the drop's own space and would leave at a slant.
        var spin = new Curve(
            new Keyframe(0f, -240f), new Keyframe(0.55f, 0f), new Keyframe(0.9f, 0f), new Keyframe(0.98f, 14f),
            new Keyframe(1.06f, -14f), new Keyframe(1.14f, 10f), new Keyframe(1.22f, -6f), new Keyframe(OpenTime, 0f));

        var clip = new AnimationClip(VendingRoot.BallState, Length)
            .Add(new TransformTrack(string.Empty, TransformChannel.Position, x, y, null))
            .Add(new TransformTrack(string.Empty, TransformChannel.Scale, scaleX, scaleY, null))
            .Add(new TransformTrack(string.Empty, TransformChannel.EulerAngles, null, null, spin))
            .Add(new PropertyTrack(FlashPath, Keys((0f, 0f), (1.22f, 0f), (1.32f, 1f), (1.7f, 0f)), static (o, a) => Fade(o, a)))
            .Add(new TransformTrack(FlashPath, TransformChannel.Scale, Keys((1.22f, 0.4f), (1.7f, 3.2f)), Keys((1.22f, 0.4f), (1.7f, 3.2f)), null))
            .Add(new AnimationEvent(OpenTime, BallAnimationEvent.OpenBallEvent))
            .Add(new AnimationEvent(Length, BallAnimationEvent.HideEvent));
        AddHalf(clip, LeftPath, -1f);
        AddHalf(clip, RightPath, 1f);
        return clip;
    }

    /// <summary>A half stays put until the burst, then flies out to its side, turning, falling and fading.</summary>
    private static void AddHalf(AnimationClip clip, string path, float side)
    {
        // Must equal the position given in Half, or the halves jump when the clip plays. The right
        // half goes from 32 to 142, before the drop's scale of 1.5.
        float rest = side * BallSize / 4f;
        clip.Add(new TransformTrack(path, TransformChannel.Position, Keys((OpenTime, rest), (1.7f, rest + (side * 110f))), Keys((OpenTime, 0f), (1.45f, 22f), (1.75f, -70f)), null))
            .Add(new TransformTrack(path, TransformChannel.EulerAngles, null, null, Keys((OpenTime, 0f), (1.75f, side * -55f))))
            .Add(new PropertyTrack(path, Keys((0f, 1f), (1.42f, 1f), (1.75f, 0f)), static (o, a) => Fade(o, a)));
    }

    private static Curve Keys(params (float Time, float Value)[] keys) =>
        new(Array.ConvertAll(keys, static k => new Keyframe(k.Time, k.Value)));

    /// <summary>
    /// Changes only the alpha and keeps the tint; a target without an Image is left alone.
    /// </summary>
    private static void Fade(SceneObject target, float alpha)
    {
        if (target.GetComponent<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
    }
}
