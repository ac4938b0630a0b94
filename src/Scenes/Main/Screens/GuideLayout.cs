using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>The pieces of a guide: a pointing finger that taps with a ripple, and a board with a line of advice.</summary>
public static class GuideLayout
{
    /// <summary>A finger whose tip is at <paramref name="tip"/>, tilted by <paramref name="angle"/> degrees; it taps along its own up direction.</summary>
    public static CanvasGroup Finger(SceneObject parent, SpriteAtlas? atlas, string name, Vector2 tip, float angle)
    {
        var node = UiKit.Element(parent, name, UiKit.Bottom, tip, new Vector2(140f, 140f));
        node.RectTransform!.Pivot = new Vector2(0.38f, 0.92f);
        node.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        UiKit.Picture(node, atlas, "game_guide_finger").RaycastTarget = false;
        var ripple = UiKit.Element(node, "Ripple", new Vector2(0.38f, 0.92f), Vector2.Zero, Vector2.Zero).AddComponent<ParticleEffect>();
        ripple.UiSpace = true;
        ripple.Duration = 0.3f;
        ripple.RateOverTime = 0f;
        ripple.Bursts.Add(new ParticleBurst(0f, 1));
        ripple.StartSpeed = new FloatRange(0f, 0f);
        ripple.StartLifetime = new FloatRange(0.5f, 0.5f);
        ripple.StartSize = new FloatRange(110f, 110f);
        ripple.ShapeRadius = 0f;
        ripple.StartColor = new Color(1f, 1f, 1f, 0.6f);
        ripple.StartColorAlternative = ripple.StartColor;
        ripple.SizeOverLifetime = new Curve(new Keyframe(0f, 0.2f), new Keyframe(1f, 1f));
        ripple.ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f));
        ripple.Material = new Material(name + " ripple", ShaderKind.Additive);
        ripple.MaxParticles = 2;
        return group;
    }

    public static CanvasGroup Board(SceneObject parent, SpriteAtlas? atlas, Vector2 position, string advice)
    {
        var node = UiKit.Element(parent, "GuideBoard", UiKit.Bottom, position, new Vector2(560f, 180f));
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        UiKit.Sliced(node, atlas, "game_guide_board").RaycastTarget = false;
        var textNode = UiKit.Element(node, "Text", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-70f, -56f));
        var text = UiKit.Text(textNode, advice, 38f, UiKit.Ink, TextAlignment.Center);
        text.Wrapping = true;
        text.RaycastTarget = false;
        node.SetActive(false);
        return group;
    }
}
