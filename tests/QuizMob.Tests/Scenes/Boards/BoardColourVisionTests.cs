/*
 * Paints the right and the wrong board for each palette, theme and kind of vision, and compares
 * them by luminance alone. Seen turns a texture into one luminance per pixel, and MarkPixels and
 * BadgePixels pick sets of pixel indices from the painter's own geometry. Those indices address
 * the luminance array directly, so masks and boards must share one size and one row order.
 */
using System.Numerics;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Prefabs.AnswerBoards;
using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Tests.Scenes.Boards;

/// <summary>
/// The right and the wrong board as painted for the game, looked at with normal vision and with
/// simulated protanopia and deuteranopia: they must differ by brightness as a whole, and each
/// must carry its own mark, dark on white, readable without any colour.
/// </summary>
public sealed class BoardColourVisionTests
{
    /// <summary>A step a player sees at a glance between two large faces.</summary>
    private const float FaceStep = 2f;

    /// <summary>The non-text contrast asked of a control's marks.</summary>
    private const float MarkContrast = 3f;

    /// <summary>
    /// Palettes and visions travel as names, which keeps test cases readable; the test maps them
    /// back to values. Each theme gives six cases, two palettes times three visions.
    /// </summary>
    public static TheoryData<string, int, string> Cases()
    {
        var cases = new TheoryData<string, int, string>();
        foreach (string palette in new[] { nameof(AnswerColours.Standard), nameof(AnswerColours.ColourSafe) })
        {
            for (int theme = 0; theme < ThemePalettes.ByTheme.Count; theme++)
            {
                foreach (string vision in new[] { nameof(ColourVision.Normal), nameof(ColourVision.Protanopia), nameof(ColourVision.Deuteranopia) })
                {
                    cases.Add(palette, theme, vision);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_right_and_the_wrong_board_differ_by_brightness_and_by_their_marks(string paletteName, int theme, string visionName)
    {
        var colours = paletteName == nameof(AnswerColours.Standard) ? AnswerColours.Standard : AnswerColours.ColourSafe;
        var vision = visionName switch
        {
            nameof(ColourVision.Protanopia) => ColourVision.Protanopia,
            nameof(ColourVision.Deuteranopia) => ColourVision.Deuteranopia,
            _ => ColourVision.Normal,
        };
        var right = Seen(BoardTexturePainter.Right("right", ThemePalettes.ByTheme[theme], colours), vision);
        var wrong = Seen(BoardTexturePainter.Wrong("wrong", ThemePalettes.ByTheme[theme], colours), vision);

        // Means of 0.55 and 0.2, for example, give 0.60 / 0.25 = 2.4, which passes.
        float faces = ColourVision.Contrast(Mean(right), Mean(wrong));
        Assert.True(faces >= FaceStep, $"the faces' contrast is {faces:0.00}");
        // The contrast ratio is the same whichever board is brighter, so the direction needs its
        // own check.
        Assert.True(Mean(right) > Mean(wrong), "the right board is the brighter");

        // Both masks take the right board's size, and the cross is then applied to the wrong
        // board, so the two textures must have equal dimensions.
        var tick = MarkPixels(right.Width, right.Height, right: true);
        var cross = MarkPixels(right.Width, right.Height, right: false);
        int shared = tick.Intersect(cross).Count();
        // Two marks of 100 pixels sharing 60 have a union of 140 and pass, as 60 is under 70;
        // sharing 70 leaves a union of 130 and fails against 65.
        Assert.True(shared < 0.5f * tick.Union(cross).Count(), $"the tick and the cross share {shared} of their pixels");
        AssertMarkStandsOut(right, tick);
        AssertMarkStandsOut(wrong, cross);
    }

    private static void AssertMarkStandsOut(SeenBoard board, HashSet<int> mark)
    {
        var badge = BadgePixels(board.Width, board.Height);
        // The low cover of 0.01 also takes out the faintly covered edges of both marks, so that
        // blended pixels do not shift the average of the paper.
        badge.ExceptWith(MarkPixels(board.Width, board.Height, right: true, cover: 0.01f));
        badge.ExceptWith(MarkPixels(board.Width, board.Height, right: false, cover: 0.01f));
        float ink = mark.Average(i => board.Luminance[i]);
        float paper = badge.Average(i => board.Luminance[i]);
        Assert.True(ColourVision.Contrast(ink, paper) >= MarkContrast, $"the mark's contrast is {ColourVision.Contrast(ink, paper):0.00}");
    }

    private sealed record SeenBoard(int Width, int Height, float[] Luminance);

    private static SeenBoard Seen(Texture texture, Matrix4x4 vision)
    {
        var pixels = texture.Pixels!;
        var luminance = new float[texture.Width * texture.Height];
        for (int i = 0; i < luminance.Length; i++)
        {
            // Pixels lie four bytes apart with red, green and blue first; the fourth byte is not
            // read.
            luminance[i] = ColourVision.Luminance(pixels[i * 4], pixels[(i * 4) + 1], pixels[(i * 4) + 2], vision);
        }

        return new SeenBoard(texture.Width, texture.Height, luminance);
    }

    private static float Mean(SeenBoard board) => board.Luminance.Average();

    /// <summary>
    /// Samples the pixel's centre, counting row by row: index 5 in a 4 by 2 image is column 1, row
    /// 1, giving (0.375, 0.75).
    /// </summary>
    private static Vector2 Uv(int i, int width, int height) => new(((i % width) + 0.5f) / width, ((i / width) + 0.5f) / height);

    /// <summary>
    /// The default cover of 0.9 keeps only pixels the mark fills almost wholly, so the ink average
    /// is free of soft edges.
    /// </summary>
    private static HashSet<int> MarkPixels(int width, int height, bool right, float cover = 0.9f)
    {
        var set = new HashSet<int>();
        for (int i = 0; i < width * height; i++)
        {
            if (BoardTexturePainter.MarkAt(Uv(i, width, height), right) >= cover)
            {
                set.Add(i);
            }
        }

        // An empty mask would make the later Average throw, so it fails here with a clearer cause.
        Assert.NotEmpty(set);
        return set;
    }

    /// <summary>The white of the badges: inside the ring, where neither mark reaches.</summary>
    private static HashSet<int> BadgePixels(int width, int height)
    {
        var set = new HashSet<int>();
        for (int i = 0; i < width * height; i++)
        {
            if (BoardTexturePainter.InBadge(Uv(i, width, height), 0.75f))
            {
                set.Add(i);
            }
        }

        return set;
    }
}
