/*
 * Tests that the screen and world size ladders snap a requested pixel size to a nearby rung and
 * clamp requests beyond either end.
 */
using QuizMob.Desktop.Rendering;

namespace QuizMob.Tests.Desktop.Rendering;

public class SizeLadderTests
{
    [Fact]
    public void A_label_growing_through_every_size_meets_only_the_ladder_s_sizes_each_close_to_its_own()
    {
        var ladder = GlyphFonts.ScreenSizes;
        var met = new HashSet<float>();
        // The sweep starts below the lowest rung, 4, and ends above the highest, 256, so both
        // clamped ends are met; the 3% closeness is asked only between them.
        for (float pixels = 0.5f; pixels < 400f; pixels += 0.01f)
        {
            float size = ladder.Nearest(pixels);
            met.Add(size);
            if (pixels is >= 4f and <= 256f)
            {
                Assert.InRange(size / pixels, 0.97f, 1.03f);
            }
        }

        // Equal counts mean that no rung is out of reach.
        Assert.Equal(ladder.Count, met.Count);
        Assert.Equal(4f, met.Min(), 3);
        Assert.Equal(256f, met.Max(), 1);
    }

    [Fact]
    public void World_labels_step_a_quarter_octave()
    {
        var ladder = GlyphFonts.WorldSizes;

        Assert.Equal(6f, ladder.Nearest(1f), 3);
        // The first two rungs are 6 and about 7.14, with their midpoint near 6.57, so 6.6 goes up.
        Assert.Equal(6f * MathF.Pow(2f, 0.25f), ladder.Nearest(6.6f), 3);
        Assert.Equal(ladder.Nearest(160f), ladder.Nearest(1000f));
        Assert.Equal(20, ladder.Count);
    }
}
