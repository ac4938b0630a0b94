/*
 * Places the choice and money labels where a four-choice board carries them and checks that
 * players can read them. One test projects the label's corners through the level and select
 * cameras to catch mirrored or upside-down text; the others check style, fitting and the money
 * label's place beside the choice. Place instantiates and positions a label, Camera sets up a
 * viewpoint, and both work in the probe's world.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Director;
using QuizMob.Scenes.Prefabs;
using QuizMob.Scenes.Prefabs.Sets;

namespace QuizMob.Tests.Scenes;

public class SceneryLabelTests
{
    /// <summary>A four-choice board's touch receiver, and where its labels come to rest on it.</summary>
    private static readonly Vector3 Receiver = new(0f, BoardSetPrefab.PanelY, 8f);
    private static readonly Vector3 ChoiceAt = Receiver + GameManager.ChoiceLabelOffset - new Vector3(0f, 0.5f, 0f);
    /// <summary>
    /// The z follows the board: half its width less 2, so a change to BOARD_WIDTH moves the label
    /// with it.
    /// </summary>
    private static readonly Vector3 MoneyAt = Receiver + new Vector3(GameManager.MoneyLabelOffsetX, GameManager.MoneyLabelOffsetY, (GameManager.BOARD_WIDTH / 2f) - 2f);
    private static readonly Vector2 ChoiceSize = new(GameManager.ChoiceLabelWidth, GameManager.BOARD_WIDTH - 1f);

    private readonly SceneryProbe _probe = new();

    [Theory]
    [InlineData(ChoiceLabel.Path)]
    [InlineData(MoneyLabel.Path)]
    public void A_board_label_lies_face_up_and_reads_left_to_right_and_upwards_from_both_cameras(string path)
    {
        var label = Place(path, ChoiceAt, ChoiceSize);
        Assert.True(label.IsWorldLabel);
        Span<Vector3> corners = stackalloc Vector3[4];
        label.RectTransform.GetWorldCorners(corners);
        // Equal heights prove only that the label lies flat; the camera checks below prove which
        // side is up.
        Assert.All(corners.ToArray(), c => Assert.Equal(ChoiceAt.Y, c.Y, 3));

        foreach (var (eye, angles) in new[] { (SceneryProbe.LevelEye, SceneryProbe.LevelEyeAngles), (SceneryProbe.SelectEye, new Vector3(31.7f, 180f, 0f)) })
        {
            var camera = Camera(eye, angles);
            // Corner 0 is the lower left, 1 the upper left and 3 the lower right, as the text
            // itself sees them.
            var lowerLeft = camera.WorldToViewportPoint(corners[0]);
            var upperLeft = camera.WorldToViewportPoint(corners[1]);
            var lowerRight = camera.WorldToViewportPoint(corners[3]);
            // Viewport X grows to the right, so a label seen from behind would have these two
            // swapped. The margin asks for at least a tenth of the picture's width.
            Assert.True(lowerRight.X > lowerLeft.X + 0.1f, $"the text runs backwards: {lowerLeft} to {lowerRight}");
            Assert.True(upperLeft.Y > lowerLeft.Y, $"the text stands on its head: {lowerLeft} below {upperLeft}");
            // Z is the distance in front of the camera; a negative one would make the two
            // comparisons above meaningless.
            Assert.InRange(lowerLeft.Z, 1f, 200f);
        }
    }

    [Fact]
    public void A_choice_label_is_white_centred_and_shrinks_a_long_choice_to_fit_its_board()
    {
        var label = Place(ChoiceLabel.Path, ChoiceAt, ChoiceSize);
        Assert.Equal((Color.White, TextAlignment.Center, true, true), (label.Color, label.Alignment, label.Wrapping, label.AutoSize));

        label.Text = "K2";
        // A short text must keep the largest size, which shows that automatic sizing only shrinks
        // when it has to.
        Assert.Equal(ChoiceLabel.MaxFontSize, label.FontSize);
        Assert.Equal(1, label.Layout.LineCount);

        label.Text = "The highest mountain on Earth above the level of the sea";
        // The long text must give up at least 2 from the largest size but stay at 6 or more, and
        // still wrap, so neither shrinking nor wrapping may do the work alone.
        Assert.InRange(label.FontSize, 6f, ChoiceLabel.MaxFontSize - 2f);
        Assert.True(label.Layout.LineCount >= 2, "a long choice is not wrapped");
        Assert.True(label.Layout.Fits);
        foreach (var glyph in label.Layout.Glyphs)
        {
            // Glyph positions count from the label's centre, so the limits are half its width
            // either way, with a little slack on the left for rounding.
            Assert.InRange(glyph.Position.X, (-GameManager.ChoiceLabelWidth / 2f) - 0.01f, GameManager.ChoiceLabelWidth / 2f);
        }
    }

    [Fact]
    public void A_money_label_is_gold_left_aligned_and_shows_the_money_icon_in_the_strip_beside_the_choice()
    {
        // With a null size the label keeps the size its template gives it.
        var label = Place(MoneyLabel.Path, MoneyAt, null);
        Assert.Equal((MoneyLabel.Gold, TextAlignment.Left), (label.Color, label.Alignment));

        label.Text = "21<sprite=\"game_white_money\" index=0>";
        // The sprite tag must turn into a glyph that carries a sprite, not stay as plain
        // characters.
        Assert.Contains(label.Layout.Glyphs, g => g.Sprite != null);
        Assert.DoesNotContain(_probe.Game.Log.Entries, e => e.Level >= LogLevel.Warning);

        // The choice label beside it reaches half its width either side of its x; the money starts beyond.
        Span<Vector3> corners = stackalloc Vector3[4];
        label.RectTransform.GetWorldCorners(corners);
        // The larger x of the two lower corners is the edge that faces the choice label, whichever
        // way the text runs along x.
        float nearEdge = MathF.Max(corners[0].X, corners[3].X);
        Assert.InRange(nearEdge, -GameManager.BoardHalfLength, ChoiceAt.X - (GameManager.ChoiceLabelWidth / 2f));
        Assert.True(MathF.Min(corners[0].X, corners[3].X) > -GameManager.BoardHalfLength, "the money label runs off the board");
    }

    /// <summary>
    /// A size replaces the template's only when given, and then the root must have a RectTransform.
    /// The label must sit on the root itself, not on a child.
    /// </summary>
    private TextLabel Place(string path, Vector3 at, Vector2? size)
    {
        var root = _probe.Instantiate(path);
        root.Transform.Position = at;
        if (size != null)
        {
            root.RectTransform!.SizeDelta = size.Value;
        }

        return root.GetComponent<TextLabel>()!;
    }

    /// <summary>
    /// Each call adds another eye to the world and returns its camera, used here only to project
    /// points.
    /// </summary>
    private Camera Camera(Vector3 at, Vector3 angles)
    {
        var eye = _probe.World.CreateObject("Eye");
        eye.Transform.LocalPosition = at;
        eye.Transform.LocalEulerAngles = angles;
        return eye.AddComponent(new Camera { FieldOfView = 40f });
    }
}
