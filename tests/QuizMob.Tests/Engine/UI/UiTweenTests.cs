/*
 * Checks the tweens that UI components start: their half-way and final values under linear easing,
 * what remains after a tweened object is destroyed, and which tweens a kill call reaches. Each
 * test builds its own headless game and scene, and tween time moves only when the test advances
 * it.
 */
using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.UI;

public class UiTweenTests
{
    [Fact]
    public void Colour_alpha_and_fill_tweens_move_their_component_and_die_with_it()
    {
        var game = new HeadlessGame();
        var ui = new UiScene(world: game.World);
        var cover = ui.Image("Cover", Vector2.Zero, new Vector2(720f, 1280f));
        cover.Color = Color.White.WithAlpha(0f);
        var board = ui.Element("Board", Vector2.Zero, new Vector2(400f, 400f)).AddComponent<CanvasGroup>();
        board.Alpha = 0f;
        var bar = ui.Image("Bar", Vector2.Zero, new Vector2(400f, 20f));
        bar.FillAmount = 0f;
        var tinted = ui.Image("Tinted", Vector2.Zero, new Vector2(10f, 10f));

        cover.TweenAlpha(0.76f, 0.4f).SetEase(Ease.Linear);
        board.TweenAlpha(1f, 0.4f).SetEase(Ease.Linear);
        bar.TweenFillAmount(1f, 0.4f).SetEase(Ease.Linear);
        tinted.TweenColor(new Color(0f, 0f, 0f, 0.5f), 0.4f).SetEase(Ease.Linear);
        // Half of the 0.4 s, so linear easing gives midpoints: 0 to 0.76 reads 0.38, and the
        // image's starting white with alpha 1 reads 0.5 per channel and 0.75 alpha.
        game.Advance(0.2f);

        Assert.Equal(0.38f, cover.Color.A, 3);
        Assert.Equal(0.5f, board.Alpha, 3);
        Assert.Equal(0.5f, bar.FillAmount, 3);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.75f), Rounded(tinted.Color));

        // Destroyed mid-tween, so the final count of zero also shows that the bar's fill tween did
        // not outlive it.
        game.World.Destroy(bar.SceneObject);
        game.Advance(0.2f);
        Assert.Equal(0.76f, cover.Color.A, 3);
        Assert.Equal(1f, board.Alpha, 3);
        Assert.Equal(0, game.World.Tweens.PlayingCount);
    }

    [Fact]
    public void Killing_a_component_tweens_leaves_those_of_its_transform()
    {
        var game = new HeadlessGame();
        var ui = new UiScene(world: game.World);
        var image = ui.Image("Star", Vector2.Zero, new Vector2(10f, 10f));
        image.TweenAlpha(0f, 1f);
        image.RectTransform.TweenAnchoredX(100f, 1f);
        image.Transform.TweenScale(2f, 1f);

        // The image goes first: its single alpha tween dies, and the two left for the transform
        // prove it reached no further.
        Assert.Equal(1, image.KillTweens());
        Assert.Equal(2, image.Transform.KillTweens());
    }

    /// <summary>
    /// Colours are compared whole, without a tolerance, so float noise is rounded off first.
    /// </summary>
    private static Color Rounded(Color c) => new(MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3), MathF.Round(c.A, 3));
}
