using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI;

namespace QuizMob.Game.Screens;

/// <summary>Shows an atlas sprite in a raw image: the atlas texture, cut to the sprite's rectangle.</summary>
public static class RawSprite
{
    public static void Show(RawImage image, Sprite sprite, ResourceLibrary resources)
    {
        image.Texture = resources.Load<Texture>(sprite.Texture);
        image.UvRect = new Rect(
            (float)sprite.X / sprite.TextureWidth,
            1f - ((float)(sprite.Y + sprite.Height) / sprite.TextureHeight),
            (float)sprite.Width / sprite.TextureWidth,
            (float)sprite.Height / sprite.TextureHeight);
    }
}
