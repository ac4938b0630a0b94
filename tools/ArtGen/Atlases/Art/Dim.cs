using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>
/// The pressed, disabled and not-ready look of a sprite (the "…0" variants): the same drawing,
/// mostly drained of colour and darker, so it reads as off at a glance.
/// </summary>
public static class Dim
{
    private const float Saturation = 0.18f;
    private const float Brightness = 0.8f;

    public static Action<SKCanvas, ArtFonts> Of(Action<SKCanvas, ArtFonts> paint) => (canvas, fonts) =>
    {
        using var filter = SKColorFilter.CreateColorMatrix(Matrix());
        using var layer = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(layer);
        paint(canvas, fonts);
        canvas.Restore();
    };

    private static float[] Matrix()
    {
        const float R = 0.2126f;
        const float G = 0.7152f;
        const float B = 0.0722f;
        const float S = Saturation;
        const float K = Brightness;
        return
        [
            K * ((1 - S) * R + S), K * (1 - S) * G, K * (1 - S) * B, 0, 0.02f,
            K * (1 - S) * R, K * ((1 - S) * G + S), K * (1 - S) * B, 0, 0.03f,
            K * (1 - S) * R, K * (1 - S) * G, K * ((1 - S) * B + S), 0, 0.07f,
            0, 0, 0, 1, 0,
        ];
    }
}
