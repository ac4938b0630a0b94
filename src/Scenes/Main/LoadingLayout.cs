/*
 * Builds the shared loading picture under a given parent, from the backdrop up to the caption.
 * Only the bar's fill image is returned, starting empty, so the caller can show progress by
 * raising its FillAmount. The name prefixes the top-level elements, and a missing atlas is
 * allowed.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;

namespace QuizMob.Scenes.Main;

/// <summary>The look both loading bars share: a sky, the game's title and a rounded bar near the bottom.</summary>
public static class LoadingLayout
{
    public static readonly Color Sky = Color.FromBytes(0x5C, 0xC8, 0xF2);
    private static readonly Color Gold = Color.FromBytes(0xFF, 0xD2, 0x3F);

    /// <summary>Builds the backdrop, title and bar under <paramref name="parent"/>; answers the bar's fill image.</summary>
    public static Image Build(SceneObject parent, SpriteAtlas? atlas, string name)
    {
        var backdrop = UiKit.Cover(parent, name + " backdrop", Sky);
        // The full-screen backdrop takes the pointer, so touches do not reach what lies behind the
        // loading picture.
        backdrop.GetComponent<Image>()!.RaycastTarget = true;

        var title = UiKit.Element(parent, name + " title", UiKit.Centre, new Vector2(0f, 190f), new Vector2(640f, 200f));
        UiKit.Label(title, "Title", "<color=#FFD23F>Quiz</color>Mob", 150f, Color.White);
        var tagline = UiKit.Element(parent, name + " tagline", UiKit.Centre, new Vector2(0f, 60f), new Vector2(600f, 60f));
        UiKit.Label(tagline, "Tagline", "Bet your crowd on the right answer!", 38f, Color.White);

        var frame = UiKit.Element(parent, name + " bar", UiKit.Bottom, new Vector2(0f, 260f), new Vector2(520f, 56f));
        var frameImage = UiKit.Sliced(frame, atlas, "bar_frame");
        // Without an atlas the plain shapes need their own colours; with one, white leaves the
        // sprite's colours unchanged.
        frameImage.Color = atlas == null ? UiKit.Ink : Color.White;
        // Anchored to all of the frame and 16 smaller each way, which leaves a border of 8: a 520
        // by 56 frame holds a 504 by 40 fill.
        var fillNode = UiKit.Element(frame, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-16f, -16f));
        var fill = UiKit.Picture(fillNode, atlas, "bar_fill");
        fill.Color = atlas == null ? Gold : Color.White;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var caption = UiKit.Element(parent, name + " caption", UiKit.Bottom, new Vector2(0f, 200f), new Vector2(520f, 44f));
        UiKit.Label(caption, "Caption", "Loading…", 32f, Color.White);
        return fill;
    }
}
