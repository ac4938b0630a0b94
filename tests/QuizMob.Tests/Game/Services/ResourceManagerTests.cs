/*
 * Checks that the game's resource catalogue loads what its path constants name. Each test works in
 * a headless world with the prefabs registered and file content attached, then calls the shared
 * ResourceManager: Load for looks, pictures and atlases, or ReloadScene for the parts that depend
 * on the saved theme. Results are compared by path, or by reference with what the world's own
 * Resources.Load returns. The last test loads the listed paths directly, without going through
 * Load.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Prefabs;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Services;

public class ResourceManagerTests
{
    /// <summary>Templates of the scrolling select world, which this build does not show yet.</summary>
    private static readonly string[] SelectWorld =
    [
        .. ResourceManager.PATHS_PATH,
        ResourceManager.ROAD01_PATH,
        ResourceManager.ROAD02_PATH,
        ResourceManager.ROAD03_PATH,
        ResourceManager.ORNAMENT_PATH,
        ResourceManager.GROUND_PATH,
    ];

    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so each case gets its own
    /// world.
    /// </summary>
    private readonly HeadlessGame _game = new(register: PrefabCatalog.RegisterAll, content: FileContentSource.FindDefault());

    private World World => _game.World;

    [Fact]
    public void Loading_fills_the_looks_and_pictures_in_their_order()
    {
        var catalogue = ResourceManager.Instance;
        catalogue.Load();

        Assert.Equal(18, catalogue.agents.Length);
        Assert.Equal(81, catalogue.pictures.Length);
        for (int look = 0; look < 18; look++)
        {
            // Look numbers are padded to two digits, so look 3 must be Agent03; picture names
            // below are not padded.
            Assert.Equal($"Prefabs/Agents/Agent{look:D2}", catalogue.agents[look]!.Path);
        }

        for (int picture = 0; picture < 81; picture++)
        {
            // The text before the number is compared too, so Picture11.png cannot pass for picture
            // 1. Backslashes are replaced so that the check holds with either path separator, and
            // a null ContentPath fails it.
            Assert.EndsWith($"Pictures/Picture{picture}.png", catalogue.pictures[picture]!.ContentPath?.Replace('\\', '/'), StringComparison.Ordinal);
        }

        Assert.Null(catalogue.board);
    }

    [Fact]
    public void Loading_fills_the_three_sprite_atlases_the_screens_look_their_sprites_up_in()
    {
        var catalogue = ResourceManager.Instance;
        catalogue.Load();

        // Assert.Same compares references: the catalogue must hold the very object the world
        // returns for the path, not an equal copy.
        Assert.Same(World.Resources.Load<SpriteAtlas>(ResourceManager.UIATLAS_PATH), catalogue.ui_atlas);
        Assert.Same(World.Resources.Load<SpriteAtlas>(ResourceManager.STOREATLAS_PATH), catalogue.store_atlas);
        Assert.Same(World.Resources.Load<SpriteAtlas>(ResourceManager.CHARACTERSATLAS_PATH), catalogue.characters_atlas);
        // Two nulls would also count as the same object, so finding a sprite shows that the atlas
        // was really loaded.
        Assert.NotNull(catalogue.ui_atlas!.GetSprite("ls_reward_bgbtm"));
        Assert.NotNull(catalogue.store_atlas!.GetSprite("win_jiangli1"));
        Assert.Equal(3, new[] { catalogue.ui_atlas, catalogue.store_atlas, catalogue.characters_atlas }.Distinct().Count());
    }

    [Theory]
    [InlineData(0, "Scene01")]
    [InlineData(1, "Scene02")]
    public void Reloading_the_scene_takes_the_saved_theme(int theme, string scene)
    {
        // ReloadScene takes no argument and finds the theme in GameData, so the index must be set
        // before the call.
        GameData.Instance.Init();
        GameData.Instance.SetSceneIndex(theme);
        var catalogue = ResourceManager.Instance;

        catalogue.ReloadScene();

        Assert.EndsWith(scene, catalogue.scene?.Path, StringComparison.Ordinal);
        Assert.EndsWith("StageFiller0" + (theme + 1), catalogue.stage_filler?.Path, StringComparison.Ordinal);
        Assert.Same(World.Resources.Load<Texture>(ResourceManager.BOARDS_NORMAL_TEXTURE_PATH[theme]), catalogue.boardNormalTex);
        Assert.Same(World.Resources.Load<Texture>(ResourceManager.BOARDS_RIGHT_TEXTURE_PATH[theme]), catalogue.boardRightTex);
        Assert.Same(World.Resources.Load<Texture>(ResourceManager.BOARDS_WRONG_TEXTURE_PATH[theme]), catalogue.boardWrongTex);
        // 1 - theme picks the other theme. A different texture there means the match above depends
        // on the theme, and the null check that follows rules out two failed loads comparing as
        // equal.
        Assert.NotSame(World.Resources.Load<Texture>(ResourceManager.BOARDS_NORMAL_TEXTURE_PATH[1 - theme]), catalogue.boardNormalTex);
        Assert.NotNull(catalogue.boardNormalTex);
    }

    [Fact]
    public void Every_path_of_the_catalogue_resolves()
    {
        var templates = new[]
        {
            ResourceManager.CHARACTER_PATH, ResourceManager.DISPLAY_CHARACTER_PATH, ResourceManager.FALSE_PLANE_PATH, ResourceManager.TEXT_PATH, ResourceManager.MONEY_TEXT_PATH,
            ResourceManager.BOARD_SET_PATH, ResourceManager.HAMMER_SET_PATH, ResourceManager.BOXING_SET_PATH, ResourceManager.SPINE_SET_PATH,
            ResourceManager.CANNON_SET_PATH, ResourceManager.FAN_SET_PATH, ResourceManager.HAMMER_EFFECT_PATH, ResourceManager.CANNON_EFFECT_PATH,
            ResourceManager.BOARD_DROPMONEY_PATH,
        }.Concat(ResourceManager.AGENTS_PATH).Concat(ResourceManager.SCENES_PATH).Concat(ResourceManager.STAGE_FILLERS_PATH).Concat(SelectWorld);
        var textures = ResourceManager.BOARDS_NORMAL_TEXTURE_PATH.Concat(ResourceManager.BOARDS_RIGHT_TEXTURE_PATH)
            .Concat(ResourceManager.BOARDS_WRONG_TEXTURE_PATH).Concat(ResourceManager.PICTURES_PATH);
        var atlases = new[] { ResourceManager.UIATLAS_PATH, ResourceManager.STOREATLAS_PATH, ResourceManager.CHARACTERSATLAS_PATH };

        // Failures of the three asset types are gathered in one list, so a single run names all
        // the paths that did not load.
        var missing = templates.Where(p => World.Resources.Load<Template>(p) == null)
            .Concat(textures.Where(p => World.Resources.Load<Texture>(p) == null))
            .Concat(atlases.Where(p => World.Resources.Load<SpriteAtlas>(p) == null))
            .ToList();

        Assert.Empty(missing);
    }
}
