/*
 * Draws capital letters as rows of rounded squares through a ShapeDrawer. Both public methods look
 * the letter up in Glyph, so measuring and drawing agree on its width. A caller lays out a word
 * itself, drawing letter by letter and moving the origin on.
 */
using Microsoft.Xna.Framework;

namespace QuizMob.Desktop;

/// <summary>Letters five blocks tall, enough for the title mark without a font file.</summary>
public static class BlockFont
{
    public const int Rows = 5;

    /// <summary>
    /// Strings run from the top row down, and X marks a filled block. The rows of a glyph must be
    /// equally long, because the first one gives its width.
    /// </summary>
    private static readonly string[] Q = [".XXX.", "X...X", "X...X", "X..X.", ".XX.X"];
    private static readonly string[] U = ["X...X", "X...X", "X...X", "X...X", ".XXX."];
    private static readonly string[] I = ["XXX", ".X.", ".X.", ".X.", "XXX"];
    private static readonly string[] Z = ["XXXXX", "...X.", "..X..", ".X...", "XXXXX"];
    private static readonly string[] M = ["X...X", "XX.XX", "X.X.X", "X...X", "X...X"];
    private static readonly string[] O = [".XXX.", "X...X", "X...X", "X...X", ".XXX."];
    private static readonly string[] B = ["XXXX.", "X...X", "XXXX.", "X...X", "XXXX."];

    /// <summary>Width in blocks of a word, one empty column between letters.</summary>
    public static int WordWidth(string word)
    {
        // QUIZ adds 6 + 6 + 4 + 6 = 22, less the gap after the last letter: 21. An empty word
        // would come to -1, hence the floor at zero.
        int width = 0;
        foreach (char letter in word)
        {
            width += Glyph(letter)[0].Length + 1;
        }

        return Math.Max(0, width - 1);
    }

    /// <summary>Draws one letter with its top-left block at <paramref name="origin"/>; returns its width in blocks.</summary>
    public static int DrawLetter(ShapeDrawer shapes, char letter, Point origin, int block, Color color)
    {
        var glyph = Glyph(letter);
        // Whole division: blocks under 6 pixels get radius 0.
        int radius = block / 6;
        for (int row = 0; row < Rows; row++)
        {
            string line = glyph[row];
            for (int column = 0; column < line.Length; column++)
            {
                if (line[column] == 'X')
                {
                    var cell = new Rectangle(origin.X + (column * block), origin.Y + (row * block), block, block);
                    shapes.FillRounded(cell, radius, color);
                }
            }
        }

        // Leaves out the gap, so the caller adds one column before the next letter.
        return glyph[0].Length;
    }

    private static string[] Glyph(char letter) => letter switch
    {
        'Q' => Q,
        'U' => U,
        'I' => I,
        'Z' => Z,
        'M' => M,
        'O' => O,
        'B' => B,
        _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "The block font has no such letter."),
    };
}
