/*
 * Draws six food pictures from fixed pixel coordinates, with y growing downwards. Each method
 * paints from back to front, so later shapes hide the ends of earlier ones and reordering the
 * calls changes the picture.
 */
using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Fruit, a vegetable and a pizza.</summary>
internal static class Food
{
    private static readonly SKColor Leaf = Hex("#3FA34D");

    /// <summary>Four cuts across the whole pizza make eight slices, one pepperoni in each.</summary>
    public static void Pizza(Sketch s)
    {
        const float cx = 256, cy = 256;
        s.Shape(s.Circle(cx, cy, 200), Hex("#D9A04A"));
        s.Fill(s.Circle(cx, cy, 175), Hex("#F6D155"));
        for (int i = 0; i < 8; i++)
        {
            // Starting at 22.5 degrees puts each pepperoni midway between two cuts, its centre
            // about 42 px from either, clear of its 22 px radius.
            var at = Sketch.Polar(cx, cy, 110, 22.5f + i * 45);
            s.Shape(s.Circle(at.X, at.Y, 22), Hex("#C0392B"), Hex("#7E241C"), 4);
        }

        for (int i = 0; i < 4; i++)
        {
            s.Ray(cx, cy, i * 45, -200, 200, Hex("#8B5A2B"), 8, SKStrokeCap.Butt);
        }
    }

    /// <summary>A curved banana lying like a smile, dark tip on the left and stem on the right.</summary>
    public static void Banana(Sketch s)
    {
        var body = s.Build(b =>
        {
            b.MoveTo(96, 180);
            b.CubicTo(130, 420, 400, 430, 430, 150);
            b.CubicTo(380, 320, 170, 330, 96, 180);
            b.Close();
        });
        s.Fill(body, Hex("#F7D21E"));
        // The clip keeps the shading stroke inside the banana; it must end before the outline,
        // which would otherwise lose its outer half.
        using (s.ClipTo(body))
        {
            s.Stroke(s.Build(b =>
            {
                b.MoveTo(110, 188);
                b.CubicTo(150, 370, 390, 375, 428, 158);
            }), Hex("#E0B400"), 4);
        }

        s.Stroke(body, Hex("#B8860B"), Outline);
        s.Fill(s.Circle(98, 180, 10), Hex("#5A3A1A"));
        s.Line(430, 152, 460, 104, Hex("#7A5A1E"), 18, SKStrokeCap.Butt);
        // The stem rises 48 px over 30 px, an angle of about -58 degrees, so this turn lines the
        // end cap up with it; both are 18 px wide.
        using (s.Rotated(-58, 460, 104))
        {
            s.Fill(s.Rect(455, 95, 473, 113), Hex("#4A3010"));
        }
    }

    /// <summary>Two cherries on stems joined at the top, with a leaf.</summary>
    public static void Cherries(Sketch s)
    {
        var stem = Hex("#3E7D1E");
        // Both stems start 2 px inside their cherry (y 302 against a top edge of 370 - 70 = 300),
        // so the fruit painted later covers their lower ends.
        s.Stroke(s.Build(b =>
        {
            b.MoveTo(180, 302);
            b.CubicTo(190, 200, 250, 120, 290, 92);
        }), stem, 8);
        s.Stroke(s.Build(b =>
        {
            b.MoveTo(330, 322);
            b.CubicTo(330, 200, 310, 130, 290, 92);
        }), stem, 8);
        var leaf = s.Ellipse(350, 82, 110, 44, -15);
        s.Shape(leaf, Leaf);
        // Half the leaf's 110 px length either way along its own -15 degree tilt, so the vein runs
        // from tip to tip.
        var tip = Sketch.Polar(350, 82, 55, -15);
        var back = Sketch.Polar(350, 82, -55, -15);
        s.Line(back.X, back.Y, tip.X, tip.Y, Hex("#2E7A37"), 3);
        s.Fill(s.Circle(290, 92, 8), Hex("#3E5A1E"));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(180, 370), (330, 390)])
        {
            s.Shape(s.Circle(x, y, 70), Hex("#C8102E"), Hex("#8A0A1E"));
            s.Fill(s.Ellipse(x - 26, y - 26, 22, 14, -30), Faded(White, 0.6f));
        }
    }

    /// <summary>An upright carrot, tip down, three leaves on top and a few ridges.</summary>
    public static void Carrot(Sketch s)
    {
        // The leaves come first: this one reaches down to y 178, and the body, starting at 170,
        // hides its end.
        s.Shape(s.Ellipse(256, 113, 40, 130), Leaf);
        s.Shape(s.Ellipse(229, 119, 40, 130, -25), Leaf);
        s.Shape(s.Ellipse(283, 119, 40, 130, 25), Leaf);
        var edge = Hex("#C0651A");
        s.Shape(s.Build(b =>
        {
            b.MoveTo(196, 170);
            b.LineTo(316, 170);
            b.QuadTo(302, 350, 256, 478);
            b.QuadTo(210, 350, 196, 170);
            b.Close();
        }), Hex("#F28C28"), edge);
        s.Line(214, 230, 246, 233, edge, 4);
        s.Line(268, 282, 298, 279, edge, 4);
        s.Line(226, 332, 252, 335, edge, 4);
        s.Line(258, 392, 280, 389, edge, 4);
    }

    /// <summary>A half-round slice: green rind, pale inner rind, red flesh, black seeds.</summary>
    public static void WatermelonSlice(Sketch s)
    {
        // Sweeping 180 degrees from 0 gives the lower half. The shrinking radii leave 20 px of
        // green and 16 px of pale rind round the flesh.
        s.Shape(s.Wedge(256, 200, 220, 0, 180), Hex("#2E8B3A"));
        s.Fill(s.Wedge(256, 200, 200, 0, 180), Hex("#C8E6A0"));
        s.Fill(s.Wedge(256, 200, 184, 0, 180), Hex("#F0434F"));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(180, 250), (256, 258), (332, 250), (210, 312), (302, 312), (256, 360)])
        {
            s.Fill(s.Ellipse(x, y, 14, 24), Hex("#1A1A1A"));
        }
    }

    /// <summary>Seven apples in rows of four and three, none touching.</summary>
    public static void SevenApples(Sketch s)
    {
        // An apple body is 96 px wide, so the 112 px step leaves 16 px between fills; the lower
        // row is shifted by half a step.
        foreach (float x in (float[])[88, 200, 312, 424])
        {
            Apple(s, x, 180);
        }

        foreach (float x in (float[])[144, 256, 368])
        {
            Apple(s, x, 340);
        }
    }

    private static void Apple(Sketch s, float x, float y)
    {
        s.Shape(s.Rect(x - 4, y - 54, x + 4, y - 32), Hex("#6B4423"), Hex("#3E2714"), 3);
        s.Shape(s.Ellipse(x + 16, y - 46, 26, 12, -30), Leaf, Darker(Leaf), 3);
        // The union gives one outline round the three circles, with no arcs showing inside the
        // apple.
        s.Shape(s.Union(s.Circle(x - 14, y, 34), s.Circle(x + 14, y, 34), s.Circle(x, y + 10, 36)), Hex("#D62828"));
        s.Fill(s.Ellipse(x - 18, y - 10, 12, 18), Faded(White, 0.5f));
    }
}
