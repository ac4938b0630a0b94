using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QuizMob.Desktop;

/// <summary>Saves what has been drawn to the back buffer so far as a PNG file.</summary>
public static class ScreenshotWriter
{
    /// <summary>Call after drawing and before the frame is presented, while the back buffer still holds it.</summary>
    public static void Save(GraphicsDevice device, string path)
    {
        var parameters = device.PresentationParameters;
        int width = parameters.BackBufferWidth;
        int height = parameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);

        using var texture = new Texture2D(device, width, height);
        texture.SetData(pixels);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        texture.SaveAsPng(stream, width, height);
    }
}
