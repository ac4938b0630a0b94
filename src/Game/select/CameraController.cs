using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Select;

/// <summary>
/// The scrolling select world: a road along −z with a level path of five sites on each 30-unit
/// stretch, ornament blocks and ground tiles beside and under it. Only three stretches exist at a
/// time around the camera; the world scrolls by drag between its start and the stretch of the
/// level to play, springs back at both ends, and glides to a newly passed level.
/// </summary>
public sealed partial class CameraController : MonoSingleton<CameraController>
{
    public const float STRETCH = 30f;
    public const int LEVELS_PER_STRETCH = 5;
    public const float ORNAMENT_LENGTH = 120f;
    public const float GROUND_LENGTH = 50f;
    public const float ROAD_X = 1.35f;
    public const float PIECE_Y = 0.1f;
    public const float TOP_REST = 28f;
    public const float TOP_DRAG = 33f;
    public const float PIXELS_PER_UNIT = 25f;

    /// <summary>How far one notch of the mouse wheel scrolls: one level site.</summary>
    public const float WHEEL_UNITS = 6f;

    public Camera? selectCamera;
    public ParticleEffect? curLevelEffect;
    public BoxCollider? touchCollider;
    public SceneObject? firstRoad;
    public SceneObject? finalRoad;
    public SceneObject? lastRoad;
    public SceneObject? curRoad;
    public SceneObject? nextRoad;
    public SelectPath? lastPath;
    public SelectPath? curPath;
    public SelectPath? nextPath;
    public SceneObject? curGround;
    public SceneObject? nextGround;
    public SceneObject? curOrnament;
    public SceneObject? nextOrnament;
    public List<DisplayCharacter> characterList = new();
    public List<DisplayCharacter> characterIdleList = new();
    public int total_level_num;
    public int last_level_num = -1;
    public int cur_num;
    public int ornament_num;
    public int ground_num;
    public float touchPosition_y;
    public float deltaPosition;
    public bool isMoving;
    public bool isTouchDown;

    private int Stretches => total_level_num / LEVELS_PER_STRETCH;

    /// <summary>The camera's rest position for level <paramref name="level"/> (from 0).</summary>
    public static float RestZ(int level) =>
        MathF.Min(TOP_REST, STRETCH - (6f * (level % LEVELS_PER_STRETCH)) - (STRETCH * (level / LEVELS_PER_STRETCH)));

    /// <summary>Where the open part of the world ends: the start of the stretch of the level to play.</summary>
    public float Low => -STRETCH * Math.Min(GameData.Instance.level_num / LEVELS_PER_STRETCH, Stretches - 1);

    private float CameraZ
    {
        get => selectCamera?.Transform.LocalPosition.Z ?? 0f;
        set
        {
            if (selectCamera != null)
            {
                var at = selectCamera.Transform.LocalPosition;
                selectCamera.Transform.LocalPosition = new Vector3(at.X, at.Y, value);
            }
        }
    }

    protected override void Awake()
    {
        total_level_num = GameData.TOTAL_LEVEL;
        characterList = new List<DisplayCharacter>();
        characterIdleList = new List<DisplayCharacter>();
        last_level_num = -1;
        isMoving = false;
        if (touchCollider != null)
        {
            float a = STRETCH * (total_level_num / LEVELS_PER_STRETCH);
            float len = a + 100f - (a % 50f);
            touchCollider.Center = new Vector3(0f, 0f, (-len / 2f) + 20f);
            touchCollider.Size = new Vector3(50f, 0f, len);
        }
    }

    /// <summary>Shows the world as it stood last time, then glides to any newly passed level a second later.</summary>
    public void InitScene()
    {
        var data = GameData.Instance;
        if (last_level_num == -1)
        {
            last_level_num = data.level_num;
        }

        int l = Math.Min(last_level_num, total_level_num - 1);
        CameraZ = RestZ(l);
        isMoving = true;
        isTouchDown = false;
        float w = CameraZ - STRETCH;
        cur_num = Math.Clamp((int)MathF.Floor((w - 15f) / -STRETCH), 0, Stretches - 1);
        ResetRoad();
        ResetPath();
        ornament_num = Math.Clamp((int)MathF.Floor(w / -ORNAMENT_LENGTH), 0, (total_level_num / 20) - 2);
        UpdateOrnament();
        UpdateCharacterAI();
        ground_num = (int)MathF.Floor(w / -GROUND_LENGTH);
        UpdateGround();
        PlaceMarker(l);
        Invoke(UpdateScene, 1f);
    }

    /// <summary>The glide to the level passed since the world last showed, if any.</summary>
    public void UpdateScene()
    {
        var data = GameData.Instance;
        if (last_level_num >= data.level_num)
        {
            isMoving = false;
            return;
        }

        last_level_num = data.level_num;
        int a = Math.Min(data.level_num, total_level_num - 1);
        if (selectCamera != null)
        {
            selectCamera.Transform.KillTweens();
            selectCamera.Transform.TweenLocalZ(RestZ(a), 1f).SetEase(Ease.OutQuad).OnComplete(StopMoving);
        }
        else
        {
            isMoving = false;
        }

        lastPath?.UpdatePath(last_level_num, curLevelEffect);
        curPath?.UpdatePath(last_level_num, curLevelEffect);
        nextPath?.UpdatePath(last_level_num, curLevelEffect);
    }

    protected override void Update()
    {
        TakeKeys();

        float z = CameraZ;
        int s = Math.Clamp((int)MathF.Floor((z - 45f) / -STRETCH), 0, Stretches - 1);
        if (s != cur_num)
        {
            int old = cur_num;
            cur_num = s;
            if (Math.Abs(s - old) >= 2)
            {
                ResetRoad();
                ResetPath();
            }
            else
            {
                UpdateRoad(s > old);
                UpdatePath(s > old);
            }
        }

        int k = Math.Clamp((int)MathF.Floor(z / -ORNAMENT_LENGTH), 0, (total_level_num / 20) - 2);
        if (k != ornament_num)
        {
            int old = ornament_num;
            ornament_num = k;
            if (Math.Abs(k - old) >= 2)
            {
                UpdateOrnament();
            }
            else
            {
                UpdateOrnament(k > old);
            }
        }

        int g = (int)MathF.Floor((z - STRETCH) / -GROUND_LENGTH);
        if (g != ground_num)
        {
            ground_num = g;
            UpdateGround();
        }
    }

    /// <summary>The site of level <paramref name="level"/> (from 0) on a path of the window, if that stretch is there.</summary>
    public Engine.Core.SceneObject? SiteOf(int level) => PathOf(level)?.sites[level % LEVELS_PER_STRETCH];

    private void StopMoving() => isMoving = false;

    /// <summary>The wheel and the Up and Down keys scroll by a site; Enter starts the level to play, as a tap on its site does.</summary>
    private void TakeKeys()
    {
        var input = World.Input;
        float wheel = input.WheelThisFrame;
        if (input.KeyPressedThisFrame(KeyboardKey.Up))
        {
            wheel += 1f;
        }

        if (input.KeyPressedThisFrame(KeyboardKey.Down))
        {
            wheel -= 1f;
        }

        if (wheel != 0f)
        {
            ScrollBy(wheel * WHEEL_UNITS);
        }

        var screens = UIManager.Instance;
        bool selectOnTop = screens?.selectRoot is { SceneObject.ActiveInHierarchy: true } && screens.rewardPopRoot is not { SceneObject.ActiveInHierarchy: true };
        if (input.KeyPressedThisFrame(KeyboardKey.Enter) && !isMoving && selectOnTop && GameData.Instance.level_num < total_level_num)
        {
            SelectPath.StartOpenLevel();
        }
    }

    private SelectPath? PathOf(int level)
    {
        int stretch = level / LEVELS_PER_STRETCH;
        foreach (var path in (ReadOnlySpan<SelectPath?>)[lastPath, curPath, nextPath])
        {
            if (path != null && path.GetPathNum() == stretch)
            {
                return path;
            }
        }

        return null;
    }

    private void PlaceMarker(int l)
    {
        var data = GameData.Instance;
        if (curLevelEffect == null)
        {
            return;
        }

        bool show = last_level_num == data.level_num && data.level_num < total_level_num;
        curLevelEffect.SceneObject.SetActive(show);
        if (SiteOf(l) is { } site)
        {
            curLevelEffect.Transform.Position = site.Transform.Position;
        }

        curLevelEffect.Play();
    }
}
