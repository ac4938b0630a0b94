/*
 * Paints a still title picture out of filled and rounded rectangles. Draw works from back to
 * front, so each later layer covers the earlier ones: sky, clouds, title card, answer tiles. The
 * card step returns its bottom edge, which positions the tiles. Sizes are worked out anew from
 * width and height on each call, mostly by integer division, and no state is kept between calls.
 */
using Microsoft.Xna.Framework;

namespace QuizMob.Desktop;

/// <summary>
/// The picture shown while the world has nothing of its own to draw: a sky gradient, the
/// block-letter title on a card and four answer tiles. Everything scales with the game area.
/// </summary>
public static class TitleBackdrop
{
    private const int GradientBands = 128;
    private const string TopWord = "QUIZ";
    private const string BottomWord = "MOB";

    private static readonly Color SkyTop = new(118, 196, 240);
    private static readonly Color SkyBottom = new(255, 232, 196);
    private static readonly Color Card = new(255, 253, 248);
    private static readonly Color Ink = new(38, 48, 92);
    /// <summary>
    /// Multiplying a Color scales its alpha along with its channels, so this is a see-through
    /// black.
    /// </summary>
    private static readonly Color Shadow = Color.Black * 0.18f;
    private static readonly Color Cloud = Color.White * 0.55f;
    private static readonly Color[] Answers =
    [
        new(236, 84, 84),
        new(66, 133, 234),
        new(246, 190, 48),
        new(76, 186, 110),
    ];

    /// <summary>Draws into a game area of the given size, in its own pixels.</summary>
    public static void Draw(ShapeDrawer shapes, int width, int height)
    {
        DrawSky(shapes, width, height);
        DrawClouds(shapes, width, height);
        int cardBottom = DrawTitleCard(shapes, width, height);
        DrawAnswerTiles(shapes, width, height, cardBottom);
    }

    private static void DrawSky(ShapeDrawer shapes, int width, int height)
    {
        for (int band = 0; band < GradientBands; band++)
        {
            // Both edges come from the same formula, so each band starts exactly where the last
            // one ended and rounding leaves no gaps. At height 720 the first bands cover 0 to 5
            // and 5 to 11; below 128 pixels some bands are empty.
            int top = height * band / GradientBands;
            int bottom = height * (band + 1) / GradientBands;
            var color = Color.Lerp(SkyTop, SkyBottom, (band + 0.5f) / GradientBands);
            shapes.Fill(new Rectangle(0, top, width, bottom - top), color);
        }
    }

    private static void DrawClouds(ShapeDrawer shapes, int width, int height)
    {
        int puff = height / 22;
        shapes.FillRounded(new Rectangle(width / 12, height / 14, width / 3, puff), puff / 2, Cloud);
        shapes.FillRounded(new Rectangle(width / 6, (height / 14) - (puff / 2), width / 6, puff), puff / 2, Cloud);
        shapes.FillRounded(new Rectangle(width * 7 / 12, height / 9, width / 3, puff), puff / 2, Cloud);
    }

    /// <summary>Returns the bottom edge of the card, where the tiles start below.</summary>
    private static int DrawTitleCard(ShapeDrawer shapes, int width, int height)
    {
        // The wider word sets the column count, so both words share one block size and fit the
        // card.
        int columns = Math.Max(BlockFont.WordWidth(TopWord), BlockFont.WordWidth(BottomWord));
        const int PaddingBlocks = 2;
        // Rounds the block down to whole pixels within 84% of the width, but never below 1. With
        // 20 columns and width 480, 403 / 24 gives 16, so the card is 384 wide.
        int block = Math.Max(1, width * 84 / 100 / (columns + (2 * PaddingBlocks)));
        int cardWidth = (columns + (2 * PaddingBlocks)) * block;
        // Two words, a two-block gap between them and padding above and below. The height follows
        // from the block size, hence from the width alone.
        int cardHeight = ((2 * BlockFont.Rows) + 2 + (2 * PaddingBlocks)) * block;
        var card = new Rectangle((width - cardWidth) / 2, height * 17 / 100, cardWidth, cardHeight);
        int radius = block * 3 / 2;

        shapes.FillRounded(new Rectangle(card.X, card.Y + (block / 2), card.Width, card.Height), radius, Shadow);
        shapes.FillRounded(card, radius, Card);

        int top = card.Y + (PaddingBlocks * block);
        DrawWord(shapes, TopWord, card.Center.X, top, block, colorful: true);
        DrawWord(shapes, BottomWord, card.Center.X, top + ((BlockFont.Rows + 2) * block), block, colorful: false);
        return card.Bottom;
    }

    private static void DrawWord(ShapeDrawer shapes, string word, int centreX, int top, int block, bool colorful)
    {
        // Multiplies before halving, so a word with an odd number of columns is still centred to
        // the pixel.
        int x = centreX - (BlockFont.WordWidth(word) * block / 2);
        for (int i = 0; i < word.Length; i++)
        {
            var color = colorful ? Answers[i % Answers.Length] : Ink;
            // DrawLetter returns a width in blocks, not pixels; the added 1 is the blank column
            // between letters.
            int letterWidth = BlockFont.DrawLetter(shapes, word[i], new Point(x, top), block, color);
            x += (letterWidth + 1) * block;
        }
    }

    private static void DrawAnswerTiles(ShapeDrawer shapes, int width, int height, int cardBottom)
    {
        int gap = width / 24;
        int areaWidth = width * 84 / 100;
        // Two tiles and the gap fill the area: at width 480 the gap is 20, the area 403 and each
        // tile 191.
        int tileWidth = (areaWidth - gap) / 2;
        int tileHeight = height / 11;
        int left = (width - areaWidth) / 2;
        int top = cardBottom + (height / 12);
        int radius = tileHeight / 4;
        int marker = tileHeight / 3;

        for (int i = 0; i < Answers.Length; i++)
        {
            // The remainder picks the column and the quotient the row, so index 3 lands bottom
            // right.
            var tile = new Rectangle(
                left + (i % 2 * (tileWidth + gap)),
                top + (i / 2 * (tileHeight + gap)),
                tileWidth,
                tileHeight);
            shapes.FillRounded(new Rectangle(tile.X, tile.Y + (gap / 3), tile.Width, tile.Height), radius, Shadow);
            shapes.FillRounded(tile, radius, Answers[i]);
            // The dot is a third of the tile's height and sits that same distance from the left
            // edge, matching the space above and below it.
            var dot = new Rectangle(tile.X + marker, tile.Center.Y - (marker / 2), marker, marker);
            shapes.FillRounded(dot, marker / 2, Card);
        }
    }
}
