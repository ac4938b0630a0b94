/*
 * Loads the sprite atlases through the world's resources, for UiRoot.Build to pass to the screen
 * layouts.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Main;

/// <summary>The three sprite atlases the screens draw from.</summary>
public sealed record UiAtlases(SpriteAtlas? Ui, SpriteAtlas? Store, SpriteAtlas? Characters)
{
    /// <summary>
    /// The arguments share one type, so swapping two still compiles; a null atlas leaves
    /// UiKit.Picture's image without a sprite.
    /// </summary>
    public static UiAtlases Load(World world) => new(
        world.Resources.Load<SpriteAtlas>(ResourceManager.UIATLAS_PATH),
        world.Resources.Load<SpriteAtlas>(ResourceManager.STOREATLAS_PATH),
        world.Resources.Load<SpriteAtlas>(ResourceManager.CHARACTERSATLAS_PATH));
}
