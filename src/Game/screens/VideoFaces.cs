using QuizMob.Engine.UI;

namespace QuizMob.Game.Screens;

/// <summary>
/// The two looks of a video button: its face and its video icon are bright while a video is
/// ready, and their grey twins, named with a trailing "0", when none is.
/// </summary>
public static class VideoFaces
{
    public static void Apply(SpriteAtlas? atlas, Button button, Image? icon, string face, string iconSprite, bool ready)
    {
        if (atlas == null)
        {
            return;
        }

        if (button.TargetGraphic is Image image)
        {
            image.Sprite = atlas.GetSprite(ready ? face : face + "0");
        }

        if (icon != null)
        {
            icon.Sprite = atlas.GetSprite(ready ? iconSprite : iconSprite + "0");
        }
    }
}
