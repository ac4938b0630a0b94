/*
 * Builds a contact sheet in memory as one RGBA byte array and writes it out as a PNG. Write
 * decodes the pictures first, because the largest one sets the size of every grid cell and so of
 * the whole sheet. It then fills the ground and, cell by cell, has Letters draw the file name and
 * Paste average the picture down below it. Both write straight into the shared array at four bytes
 * a pixel, so they need the sheet's width to find a row.
 */
using StbImageSharp;
using StbTrueTypeSharp;

namespace QuizMob.Proof;

/// <summary>
/// One picture of many: every screenshot shrunk to a third, in rows, each under its name, on a
/// dark ground, so the whole game can be looked over at a glance.
/// </summary>
public static unsafe class ContactSheet
{
    private const int Shrink = 3;
    private const int Columns = 8;
    private const int Gap = 8;
    private const int LabelHeight = 22;
    private const float LabelPixels = 15f;

    public static void Write(string path, IReadOnlyList<string> pictures, string fontPath)
    {
        var tiles = new List<(string Name, ImageResult Image)>();
        foreach (string picture in pictures)
        {
            tiles.Add((Path.GetFileNameWithoutExtension(picture), ImageResult.FromMemory(File.ReadAllBytes(picture), ColorComponents.RedGreenBlueAlpha)));
        }

        // With no pictures the column count would be zero and the row division below would fail,
        // so no file is written.
        if (tiles.Count == 0)
        {
            return;
        }

        // Cells take the largest shrunken width and height, so pictures of mixed sizes never
        // overlap; a smaller one leaves ground showing to its right and below.
        int tileWidth = 0;
        int tileHeight = 0;
        foreach (var (_, image) in tiles)
        {
            tileWidth = Math.Max(tileWidth, image.Width / Shrink);
            tileHeight = Math.Max(tileHeight, image.Height / Shrink);
        }

        int columns = Math.Min(Columns, tiles.Count);
        // Rounds up so a part-filled last row gets its space: 9 tiles in 8 columns give (9 + 7) /
        // 8 = 2 rows.
        int rows = (tiles.Count + columns - 1) / columns;
        int width = Gap + (columns * (tileWidth + Gap));
        int height = Gap + (rows * (tileHeight + LabelHeight + Gap));
        var sheet = new byte[width * height * 4];
        // The ground is made opaque here, and later drawing changes only the three colour bytes,
        // so alpha stays 255 across the sheet.
        for (int i = 0; i < sheet.Length; i += 4)
        {
            sheet[i] = 34;
            sheet[i + 1] = 36;
            sheet[i + 2] = 44;
            sheet[i + 3] = 255;
        }

        var font = new Letters(File.ReadAllBytes(fontPath), LabelPixels);
        for (int t = 0; t < tiles.Count; t++)
        {
            int left = Gap + (t % columns * (tileWidth + Gap));
            int top = Gap + (t / columns * (tileHeight + LabelHeight + Gap));
            // The baseline lies 6 pixels above the picture, leaving room for letters that hang
            // below it.
            font.Draw(sheet, width, left, top + LabelHeight - 6, tileWidth, tiles[t].Name);
            Paste(sheet, width, tiles[t].Image, left, top + LabelHeight);
        }

        File.WriteAllBytes(path, PngFile.Encode(width, height, sheet));
    }

    /// <summary>Each pixel of the tile the mean of a square of the picture's pixels.</summary>
    private static void Paste(byte[] sheet, int sheetWidth, ImageResult image, int left, int top)
    {
        // Division drops the one or two columns or rows left over, which keeps every 3 by 3 square
        // inside the source: a width of 100 gives 33 pixels, reading columns 0 to 98.
        int w = image.Width / Shrink;
        int h = image.Height / Shrink;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int r = 0, g = 0, b = 0;
                for (int dy = 0; dy < Shrink; dy++)
                {
                    for (int dx = 0; dx < Shrink; dx++)
                    {
                        int from = ((((y * Shrink) + dy) * image.Width) + (x * Shrink) + dx) * 4;
                        r += image.Data[from];
                        g += image.Data[from + 1];
                        b += image.Data[from + 2];
                    }
                }

                int to = (((top + y) * sheetWidth) + left + x) * 4;
                const int Count = Shrink * Shrink;
                sheet[to] = (byte)(r / Count);
                sheet[to + 1] = (byte)(g / Count);
                sheet[to + 2] = (byte)(b / Count);
            }
        }
    }

    /// <summary>A picture's name in light letters, cut off at the tile's width.</summary>
    private sealed class Letters
    {
        private readonly byte[] _data;
        private readonly StbTrueType.stbtt_fontinfo _info = new();
        private readonly float _scale;

        public Letters(byte[] ttf, float pixels)
        {
            // The font reader keeps a pointer into the bytes, so they stay pinned.
            _data = GC.AllocateUninitializedArray<byte>(ttf.Length, pinned: true);
            ttf.CopyTo(_data, 0);
            // The pointer outlives this block inside _info; that works only because the array is
            // pinned and _data keeps it alive.
            fixed (byte* data = _data)
            {
                if (StbTrueType.stbtt_InitFont(_info, data, StbTrueType.stbtt_GetFontOffsetForIndex(data, 0)) == 0)
                {
                    throw new InvalidDataException("The label font is not a TrueType font.");
                }
            }

            _scale = StbTrueType.stbtt_ScaleForPixelHeight(_info, pixels);
        }

        public void Draw(byte[] sheet, int sheetWidth, int left, int baseline, int maxWidth, string text)
        {
            float pen = left;
            foreach (char letter in text)
            {
                int advance, bearing;
                StbTrueType.stbtt_GetCodepointHMetrics(_info, letter, &advance, &bearing);
                int w, h, xOff, yOff;
                byte* glyph = StbTrueType.stbtt_GetCodepointBitmap(_info, 0, _scale, letter, &w, &h, &xOff, &yOff);
                int x0 = (int)pen + xOff;
                // A letter that would cross the tile's right edge ends the label, and its bitmap
                // is freed before leaving.
                if (x0 + w > left + maxWidth)
                {
                    StbTrueType.stbtt_FreeBitmap(glyph, null);
                    return;
                }

                for (int y = 0; y < h; y++)
                {
                    for (int x = 0; x < w; x++)
                    {
                        int cover = glyph[(y * w) + x];
                        int to = ((((baseline + yOff + y) * sheetWidth) + x0 + x) * 4);
                        for (int c = 0; c < 3; c++)
                        {
                            // Moves each channel towards 235 by the glyph's coverage: from 34 at
                            // coverage 128, 201 * 128 / 255 adds 100, giving 134.
                            sheet[to + c] = (byte)(sheet[to + c] + ((235 - sheet[to + c]) * cover / 255));
                        }
                    }
                }

                StbTrueType.stbtt_FreeBitmap(glyph, null);
                // The advance is in font units, so it is scaled to pixels; pen keeps the fraction
                // so rounding does not build up along the name.
                pen += advance * _scale;
            }
        }
    }
}
