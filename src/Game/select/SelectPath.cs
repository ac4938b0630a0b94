/*
 * Drives the look, taps and reward badges of one stretch of levels from two counts: the levels
 * passed in GameData and the count the world last showed. Awake collects the materials and hooks
 * the pointer events, and has to run before Reset, which indexes the arrays it sizes. Reset paints
 * the whole stretch at once and holds back the newest step when the two counts differ; UpdatePath
 * then animates just that step. CameraController calls UpdatePath on the paths it holds, and
 * OnDestroy takes the badges away.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Select;

/// <summary>
/// One 30-unit stretch of the select world: five level sites joined by passes, cups on passed
/// levels, the level numbers and floating badges for the extra rewards of later levels. A site
/// and a pass say how they look through their material's numbers ("_Amount" 0 open, 1 closed;
/// "_R" how lit; "_Width" a pass lighting up); the art turns the numbers into colours.
/// </summary>
public sealed class SelectPath : Component
{
    /// <summary>
    /// Has to equal CameraController.LEVELS_PER_STRETCH: SiteOf there turns a level into a stretch
    /// and an index into sites with that number, while the numbering here uses this one.
    /// </summary>
    public const int SITE_COUNT = 5;
    public const string AMOUNT = "_Amount";
    public const string RANGE = "_Range";
    public const string LIGHT = "_R";
    public const string WIDTH = "_Width";
    public const float BADGE_HEIGHT = 2.5f;
    public static readonly Vector3 BADGE_ROTATION = new(43f, -180f, 0f);
    /// <summary>
    /// The new site starts to open 0.8 s after UpdatePath and is done at 1.15 s, so it begins while
    /// the pass before it, which takes LIGHT_TIME, is still brightening.
    /// </summary>
    public const float OPEN_DELAY = 0.8f;
    public const float OPEN_TIME = 0.35f;
    public const float LIGHT_TIME = 1f;

    public SceneObject[] sites = [];
    public SceneObject[] passes = [];
    public SceneObject[] cups = [];
    public TextLabel[] numTMPs = [];
    /// <summary>
    /// Parallel to sites. An entry stays null when the piece has no renderer or no material, and
    /// later writes to it are skipped.
    /// </summary>
    public Material?[] siteMaterials = [];
    public Material?[] passMaterials = [];
    public Image?[] bottomImages = [];
    public Image?[] images = [];
    public int path_num;

    public int GetPathNum() => path_num;

    protected override void Awake()
    {
        siteMaterials = new Material?[sites.Length];
        passMaterials = new Material?[passes.Length];
        for (int i = 0; i < sites.Length; i++)
        {
            siteMaterials[i] = TakeMaterial(sites[i]);
        }

        for (int i = 0; i < passes.Length; i++)
        {
            passMaterials[i] = TakeMaterial(passes[i]);
        }

        bottomImages = new Image?[sites.Length];
        images = new Image?[sites.Length];
        for (int i = 0; i < sites.Length; i++)
        {
            var site = sites[i];
            // A site without a mesh collider gets one built from its render mesh, so that the area
            // that takes the pointer has the shape of the site.
            if (site.GetComponent<MeshCollider>() == null && site.GetComponent<MeshRenderer>()?.Mesh is { } mesh)
            {
                site.AddComponent<MeshCollider>().SetMesh(mesh.Vertices, mesh.Triangles);
            }

            // A for loop shares one i among its closures, so each site needs its own copy; with i
            // itself, a click on any site would report sites.Length.
            int index = i;
            var hub = site.AddComponent<PointerEventHub>();
            hub.Click += _ => Touch(index);
            // Press, drag and release are passed on to the camera controller, so a gesture that
            // begins on a site reaches it as well.
            hub.PointerDown += _ => CameraController.Instance?.PointerDown();
            hub.Drag += _ => CameraController.Instance?.Drag();
            hub.PointerUp += _ => CameraController.Instance?.PointerUp();
        }
    }

    protected override void OnDestroy() => DestroyImage();

    /// <summary>Shows stretch <paramref name="cur_num"/> as the world stood at <paramref name="last_level"/> levels passed.</summary>
    public void Reset(int cur_num, int last_level)
    {
        path_num = cur_num;
        var data = GameData.Instance;
        int passed = data.level_num;
        for (int i = 0; i < sites.Length; i++)
        {
            // n counts levels from 1 and n - 1 from 0, as level_num does: stretch 1, i = 2 gives n
            // = 8, index 7.
            int n = (SITE_COUNT * cur_num) + i + 1;
            float closed = n - 1 < passed ? 0f : 1f;
            float siteAmount = closed;
            // The level to play stays closed while its glide is still due. With 7 passed and
            // last_level 6, site 8 is closed and the pass after level 7 is dark until UpdatePath
            // runs; with last_level 7 both show finished.
            if (n == passed + 1)
            {
                siteAmount = last_level == passed ? 0f : 1f;
            }

            siteMaterials[i]?.SetFloat(AMOUNT, siteAmount);
            if (i < passMaterials.Length && passMaterials[i] is { } pass)
            {
                pass.SetFloat(AMOUNT, closed);
                pass.SetFloat(LIGHT, n == passed && last_level != passed ? 0f : 1f);
            }

            if (i < numTMPs.Length)
            {
                numTMPs[i].Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            if (i < cups.Length)
            {
                // Cups follow the passed count alone, so a newly passed level has its cup before
                // the glide begins.
                cups[i].SetActive(n - 1 < passed);
            }

            PlaceBadge(i, n, passed);
        }
    }

    /// <summary>The glide to a newly passed level: the pass out of the old level lights up, then the new level's site opens.</summary>
    public void UpdatePath(int last_level, ParticleEffect? effect)
    {
        // a is the new level's index within this stretch. With last_level 7 on stretch 1 it is 2:
        // pass 1 lights and site 2 opens. With last_level 10 it is 5 on stretch 1, which only
        // lights its last pass, and 0 on stretch 2, which only opens its first site.
        int a = last_level - (SITE_COUNT * path_num);
        for (int i = 0; i < sites.Length; i++)
        {
            if (i + 1 == a)
            {
                if (i < passMaterials.Length && passMaterials[i] is { } pass)
                {
                    pass.SetFloat(AMOUNT, 0f);
                    pass.SetFloat(WIDTH, 1f);
                    // Starts from the value the material holds, which Reset left at 0 for this
                    // pass if the glide was due.
                    World.Tweens.To(() => pass.GetFloat(LIGHT), value => pass.SetFloat(LIGHT, value), 1f, LIGHT_TIME, this);
                }
            }
            else if (i == a)
            {
                var site = siteMaterials[i];
                var place = sites[i];
                World.Tweens.Sequence(this)
                    .AppendInterval(OPEN_DELAY)
                    .AppendCallback(() => OpenSite(site, place, effect));
            }
        }
    }

    /// <summary>Only the site of the level to play starts it.</summary>
    public void Touch(int index)
    {
        // Both sides count from 0: with 7 levels passed, only index 2 on stretch 1 gets through.
        if (index + (SITE_COUNT * path_num) != GameData.Instance.level_num)
        {
            return;
        }

        StartOpenLevel();
    }

    /// <summary>Starts the level to play, as touching its site does.</summary>
    public static void StartOpenLevel()
    {
        AudioManager.Instance?.Vibrate(AudioManager.Vibrate_Level.Vibrate_Medium);
        UIManager.Instance?.NewLevel();
        FlurryManager.Instance.Log("UI", "button", "button_level");
    }

    /// <summary>The badges live under the select canvas, not under the path, so they go with it by hand.</summary>
    public void DestroyImage()
    {
        // Clearing each entry after destroying its object makes a second call do nothing and lets
        // PlaceBadge build the badge anew.
        for (int i = 0; i < bottomImages.Length; i++)
        {
            if (images[i] != null)
            {
                World.Destroy(images[i]!.SceneObject);
                images[i] = null;
            }

            if (bottomImages[i] != null)
            {
                World.Destroy(bottomImages[i]!.SceneObject);
                bottomImages[i] = null;
            }
        }
    }

    private void OpenSite(Material? site, SceneObject place, ParticleEffect? effect)
    {
        if (site != null)
        {
            World.Tweens.To(() => site.GetFloat(AMOUNT), value => site.SetFloat(AMOUNT, value), 0f, OPEN_TIME, this);
        }

        if (effect != null)
        {
            // CameraController hides the marker while a glide is due, so it is switched on here
            // before it is moved to the new site and played.
            effect.SceneObject.SetActive(true);
            effect.Transform.Position = place.Transform.Position;
            effect.Play();
        }
    }

    private void PlaceBadge(int i, int n, int passed)
    {
        var canvas = UIManager.Instance?.selectCanvas;
        // Built once per site and reused by later calls of Reset. Without a canvas nothing is
        // made, the check below returns, and the next Reset tries again.
        if (bottomImages[i] == null && canvas != null)
        {
            var badge = World.CreateUiObject("RewardBadge", canvas.Transform);
            badge.Transform.LocalScale = Vector3.One;
            badge.Transform.LocalEulerAngles = BADGE_ROTATION;
            bottomImages[i] = badge.AddComponent<Image>();
            var bob = AnimationValue.Instance?.curve_float ?? Curve.Linear();
            // The random wait of up to a second keeps the badges from bobbing in step.
            World.Tweens.Sequence(badge.Transform)
                .AppendInterval(World.Random.Range(0f, 1f))
                .Append(badge.Transform.TweenMoveBy(new Vector3(0f, -0.5f, 0f), 1.5f).SetEase(bob))
                .AppendInterval(1f)
                .SetLoops(-1);
            var icon = World.CreateUiObject("RewardIcon", badge.Transform);
            icon.Transform.LocalScale = new Vector3(0.5f);
            icon.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
            images[i] = icon.AddComponent<Image>();
        }

        var bottom = bottomImages[i];
        var image = images[i];
        if (bottom == null || image == null)
        {
            return;
        }

        bottom.Transform.Position = sites[i].Transform.Position + new Vector3(0f, BADGE_HEIGHT, 0f);
        bottom.Sprite = World.Resources.Load<SpriteAtlas>(ResourceManager.UIATLAS_PATH)?.GetSprite("ls_reward_bgbtm");
        bottom.SetNativeSize();
        int type = GameData.Instance.GetExtraRewardType(n - 1);
        if (ExtraRewardIcons.SpriteName(type) is { } iconName)
        {
            image.Sprite = World.Resources.Load<SpriteAtlas>(ResourceManager.STOREATLAS_PATH)?.GetSprite(iconName);
            image.SetNativeSize();
        }

        // Passed levels and the level to play carry no badge: with 3 passed, n = 4 is hidden and n
        // = 5 is the first that can show, provided its reward type is not 0.
        bool show = n - 2 >= passed && type != 0;
        bottom.SceneObject.SetActive(show);
        image.SceneObject.SetActive(show);
    }

    private static Material? TakeMaterial(SceneObject piece)
    {
        var renderer = piece.GetComponent<MeshRenderer>();
        var material = renderer?.Material;
        if (material == null)
        {
            return null;
        }

        // A material was found, so the renderer cannot be null here. A piece without a mesh gets
        // range 0.
        float range = renderer!.Mesh?.Bounds.Size.Z ?? 0f;
        material.SetFloat(RANGE, range);
        material.SetFloat(LIGHT, 1f);
        return material;
    }
}
