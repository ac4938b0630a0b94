using QuizMob.Engine.Core;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;

namespace QuizMob.Game.Screens;

/// <summary>
/// The finish screen's sprites from the store atlas, looked up once: the video buttons' ready and
/// not-ready faces (the not-ready name ends in "0") and the extra reward's icons by type.
/// </summary>
internal sealed record FinishSprites(
    Sprite? RewardFace,
    Sprite? RewardFaceOff,
    Sprite? VideoIcon,
    Sprite? VideoIconOff,
    Sprite? CollectFace,
    Sprite? CollectFaceOff,
    Sprite?[] ExtraIcons)
{
    public static readonly FinishSprites None = new(null, null, null, null, null, null, []);

    public static FinishSprites Load(World world)
    {
        var atlas = world.Resources.Load<SpriteAtlas>(ResourceManager.STOREATLAS_PATH);
        if (atlas == null)
        {
            return None;
        }

        var icons = new Sprite?[ExtraRewardIcons.Count];
        for (int type = 1; type < icons.Length; type++)
        {
            icons[type] = atlas.GetSprite(ExtraRewardIcons.SpriteName(type)!);
        }

        return new FinishSprites(
            atlas.GetSprite("conmon_btn_blue"),
            atlas.GetSprite("conmon_btn_blue0"),
            atlas.GetSprite("conmon_btn_ad"),
            atlas.GetSprite("conmon_btn_ad0"),
            atlas.GetSprite("win_collect_btn"),
            atlas.GetSprite("win_collect_btn0"),
            icons);
    }

    /// <summary>The icon of an extra reward type, or null for a type without one (the icon then keeps its sprite).</summary>
    public Sprite? ExtraIcon(int type) => type > 0 && type < ExtraIcons.Length ? ExtraIcons[type] : null;
}
