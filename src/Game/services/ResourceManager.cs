/*
 * Turns resource paths into ready objects held in public fields, so that other code reads a field
 * instead of naming a path. Load fills the fields that are the same for every theme, and
 * ReloadScene fills those picked by the saved scene index; the two write different fields, so
 * either may run first, but a field stays null until its method has run. The colour-blind board
 * faces are loaded on first read, for the theme that ReloadScene last recorded. Templates, atlases
 * and board textures may be null after loading, while question pictures fall back to a
 * placeholder.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Game.State;

namespace QuizMob.Game.Services;

/// <summary>
/// The one place that knows the resource paths of the game's templates, textures, pictures and
/// sprite atlases.
/// Everything is loaded once at start-up; the level theme's five resources are loaded again when
/// the theme changes. A missing resource leaves its field empty.
/// </summary>
public sealed class ResourceManager
{
    /// <summary>
    /// The theme index picks from this array and from the board texture and stage filler arrays
    /// below: index 0 gives the "01" resources, index 1 the "02" ones. A new theme needs an entry
    /// at the same position in each of them.
    /// </summary>
    public static readonly string[] SCENES_PATH = ["Prefabs/Scenes/Scene01", "Prefabs/Scenes/Scene02"];
    public static readonly string[] BOARDS_RIGHT_TEXTURE_PATH = ["Prefabs/AnswerBoards/Board01RightTexture", "Prefabs/AnswerBoards/Board02RightTexture"];
    public static readonly string[] BOARDS_NORMAL_TEXTURE_PATH = ["Prefabs/AnswerBoards/Board01NormalTexture", "Prefabs/AnswerBoards/Board02NormalTexture"];
    public static readonly string[] BOARDS_WRONG_TEXTURE_PATH = ["Prefabs/AnswerBoards/Board01WrongTexture", "Prefabs/AnswerBoards/Board02WrongTexture"];
    public static readonly string[] BOARDS_SAFE_RIGHT_TEXTURE_PATH = ["Prefabs/AnswerBoards/Board01SafeRightTexture", "Prefabs/AnswerBoards/Board02SafeRightTexture"];
    public static readonly string[] BOARDS_SAFE_WRONG_TEXTURE_PATH = ["Prefabs/AnswerBoards/Board01SafeWrongTexture", "Prefabs/AnswerBoards/Board02SafeWrongTexture"];
    public static readonly string[] STAGE_FILLERS_PATH = ["Prefabs/AnswerBoards/StageFiller01", "Prefabs/AnswerBoards/StageFiller02"];
    /// <summary>
    /// Numbering starts at 0 with two digits, so the first path is "Prefabs/Agents/Agent00" and the
    /// last carries CHARACTER_COUNT - 1.
    /// </summary>
    public static readonly string[] AGENTS_PATH = Numbered("Prefabs/Agents/Agent", GameData.CHARACTER_COUNT, "D2");
    public static readonly string[] PATHS_PATH = ["Prefabs/Select/Path01", "Prefabs/Select/Path02", "Prefabs/Select/Path03"];
    /// <summary>
    /// Runs from "Pictures/Picture0" to "Pictures/Picture80", without leading zeros.
    /// </summary>
    public static readonly string[] PICTURES_PATH = Numbered("Pictures/Picture", 81, "D");

    public const string CHARACTER_PATH = "Prefabs/Character";
    public const string DISPLAY_CHARACTER_PATH = "Prefabs/DisplayCharacter";
    public const string FALSE_PLANE_PATH = "Prefabs/FalsePlane";
    public const string TEXT_PATH = "Prefabs/text";
    public const string MONEY_TEXT_PATH = "Prefabs/MoneyText";
    public const string BOARD_SET_PATH = "Prefabs/Sets/BoardSet";
    public const string HAMMER_SET_PATH = "Prefabs/Sets/HammerSet";
    public const string BOXING_SET_PATH = "Prefabs/Sets/BoxingSet";
    public const string SPINE_SET_PATH = "Prefabs/Sets/SpineSet";
    public const string CANNON_SET_PATH = "Prefabs/Sets/CannonSet1";
    public const string FAN_SET_PATH = "Prefabs/Sets/FanSet";
    public const string HAMMER_EFFECT_PATH = "Prefabs/Effects/SoftBodySlam";
    public const string CANNON_EFFECT_PATH = "Prefabs/Effects/CannonEffect";
    public const string BOARD_DROPMONEY_PATH = "Prefabs/Effects/BoardDropMoney";
    public const string ROAD01_PATH = "Prefabs/Select/Road01";
    public const string ROAD02_PATH = "Prefabs/Select/Road02";
    public const string ROAD03_PATH = "Prefabs/Select/Road03";
    public const string ORNAMENT_PATH = "Prefabs/Select/Ornament";
    public const string GROUND_PATH = "Prefabs/Select/Ground";
    public const string UIATLAS_PATH = "Atlas/UIAtlas";
    public const string STOREATLAS_PATH = "Atlas/StoreAtlas";
    public const string CHARACTERSATLAS_PATH = "Atlas/CharactersAtlas";

    public Template? scene;
    public Template? character;
    public Template? display_character;
    /// <summary>
    /// Sized from the path array, so slot i always belongs to AGENTS_PATH[i]; a template that is
    /// missing leaves a null slot rather than shifting the others.
    /// </summary>
    public Template?[] agents = new Template?[AGENTS_PATH.Length];
    public Template? board;
    public Template? false_plane;
    public Texture? boardRightTex;
    public Texture? boardNormalTex;
    public Texture? boardWrongTex;
    public Template? stage_filler;
    public Template? text;
    public Template? money_text;
    public Template? board_set;
    public Template? hammer_set;
    public Template? boxing_set;
    public Template? spine_set;
    public Template? cannon_set;
    public Template? fan_set;
    public Template? hammer_effect;
    public Template? cannon_effect;
    public Template? board_drop_money_effect;
    public Template?[] paths = new Template?[PATHS_PATH.Length];
    public Template? road01;
    public Template? road02;
    public Template? road03;
    public Template? ornament;
    public Template? ground;
    public SpriteAtlas? ui_atlas;
    public SpriteAtlas? store_atlas;
    public SpriteAtlas? characters_atlas;
    /// <summary>
    /// Slots are null only until Load reaches them, since Picture returns a texture or throws.
    /// </summary>
    public Texture?[] pictures = new Texture?[PICTURES_PATH.Length];

    private const int PlaceholderSize = 64;

    private readonly World _world;
    /// <summary>
    /// The index used by the last ReloadScene, 0 before the first. The late-loaded faces use it
    /// instead of asking GameData again, so they match the board textures in memory even if the
    /// saved index has moved on.
    /// </summary>
    private int _theme;
    private Texture? _safeRightFace;
    private Texture? _safeWrongFace;

    private ResourceManager(World world)
    {
        _world = world;
    }

    /// <summary>
    /// Each world gets its own manager, made on first access; a new world therefore starts with
    /// empty fields and needs its own loading.
    /// </summary>
    public static ResourceManager Instance => World.Require().Singletons.Get(static world => new ResourceManager(world));

    /// <summary>Loads everything that does not depend on the level theme, in the order of the fields.</summary>
    public void Load()
    {
        character = Template(CHARACTER_PATH);
        display_character = Template(DISPLAY_CHARACTER_PATH);
        for (int i = 0; i < AGENTS_PATH.Length; i++)
        {
            agents[i] = Template(AGENTS_PATH[i]);
        }

        false_plane = Template(FALSE_PLANE_PATH);
        text = Template(TEXT_PATH);
        money_text = Template(MONEY_TEXT_PATH);
        board_set = Template(BOARD_SET_PATH);
        hammer_set = Template(HAMMER_SET_PATH);
        boxing_set = Template(BOXING_SET_PATH);
        spine_set = Template(SPINE_SET_PATH);
        cannon_set = Template(CANNON_SET_PATH);
        fan_set = Template(FAN_SET_PATH);
        hammer_effect = Template(HAMMER_EFFECT_PATH);
        cannon_effect = Template(CANNON_EFFECT_PATH);
        board_drop_money_effect = Template(BOARD_DROPMONEY_PATH);
        for (int i = 0; i < PATHS_PATH.Length; i++)
        {
            paths[i] = Template(PATHS_PATH[i]);
        }

        road01 = Template(ROAD01_PATH);
        road02 = Template(ROAD02_PATH);
        road03 = Template(ROAD03_PATH);
        ornament = Template(ORNAMENT_PATH);
        ground = Template(GROUND_PATH);
        ui_atlas = _world.Resources.Load<SpriteAtlas>(UIATLAS_PATH);
        store_atlas = _world.Resources.Load<SpriteAtlas>(STOREATLAS_PATH);
        characters_atlas = _world.Resources.Load<SpriteAtlas>(CHARACTERSATLAS_PATH);
        for (int i = 0; i < PICTURES_PATH.Length; i++)
        {
            var picture = Picture(PICTURES_PATH[i]);
            // A question's picture is shown for a few seconds now and then: the graphics
            // device's copy is enough, and the file is read again when it comes back.
            picture.ReleasePixelsAfterUpload = true;
            // The catch in Picture covers only the first load. When the file is read again later,
            // that code is no longer on the stack, so the texture itself has to carry the
            // instruction to fall back.
            picture.PlaceholderIfDamaged = true;
            pictures[i] = picture;
        }
    }

    /// <summary>A question's picture; one missing or damaged is named in a warning and shown as a plain placeholder.</summary>
    private Texture Picture(string path)
    {
        // A null result and an InvalidDataException both end at the placeholder below, each with
        // its own warning. Any other exception passes through and stops Load at this picture,
        // leaving the later slots null.
        try
        {
            if (_world.Resources.Load<Texture>(path) is { } picture)
            {
                return picture;
            }

            _world.Log.Warning($"Picture {path}.png is missing; a plain placeholder is shown in its place.");
        }
        catch (InvalidDataException damaged)
        {
            _world.Log.Warning($"Picture {path}.png is damaged ({damaged.Message}); a plain placeholder is shown in its place.");
        }

        return Texture.Solid(path, Texture.PlaceholderGrey, PlaceholderSize);
    }

    /// <summary>Loads the level theme of the saved scene index: the scene, the three board textures and the stage filler.</summary>
    public void ReloadScene()
    {
        int theme = GameData.Instance.GetSceneIndex();
        // An index outside the array throws here, before any field has changed, so the former
        // theme stays whole.
        scene = Template(SCENES_PATH[theme]);
        boardRightTex = _world.Resources.Load<Texture>(BOARDS_RIGHT_TEXTURE_PATH[theme]);
        boardNormalTex = _world.Resources.Load<Texture>(BOARDS_NORMAL_TEXTURE_PATH[theme]);
        boardWrongTex = _world.Resources.Load<Texture>(BOARDS_WRONG_TEXTURE_PATH[theme]);
        // The new index and the two cleared caches belong together. Going from theme 0 to 1
        // without clearing them would keep serving a cached Board01SafeRightTexture beside the
        // normal faces of Board02.
        _theme = theme;
        _safeRightFace = null;
        _safeWrongFace = null;
        stage_filler = Template(STAGE_FILLERS_PATH[theme]);
    }

    /// <summary>The theme's right board face in the colour-blind palette, painted the first time it is asked for: most players never need it.</summary>
    public Texture? SafeRightFace => _safeRightFace ??= _world.Resources.Load<Texture>(BOARDS_SAFE_RIGHT_TEXTURE_PATH[_theme]);

    /// <summary>
    /// Cached separately from the right face, so reading one does not load the other. Only a loaded
    /// texture is remembered: if the resource is missing, each read asks for it again and returns
    /// null.
    /// </summary>
    public Texture? SafeWrongFace => _safeWrongFace ??= _world.Resources.Load<Texture>(BOARDS_SAFE_WRONG_TEXTURE_PATH[_theme]);

    private static string[] Numbered(string prefix, int count, string format)
    {
        var paths = new string[count];
        for (int i = 0; i < count; i++)
        {
            // With "D2", 7 becomes "07" and 12 stays "12"; with "D", 7 stays "7". The invariant
            // culture keeps the paths the same whatever the device's language settings.
            paths[i] = prefix + i.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
        }

        return paths;
    }

    /// <summary>
    /// Shares its name with the engine's type: followed directly by parentheses it is this method,
    /// while in a declaration or a type argument it is the type.
    /// </summary>
    private Template? Template(string path) => _world.Resources.Load<Template>(path);
}
