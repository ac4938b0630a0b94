using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Effects;
using QuizMob.Scenes.Prefabs.Kit;

namespace QuizMob.Scenes.Prefabs;

/// <summary>
/// A crowd runner without its look: the skeleton (scaled to the level's size) with its bone
/// dictionary, the walker, the body that physics throws, the animation player, the effects and
/// the floating pay label.
/// </summary>
public sealed class CharacterPrefab : IPrefab
{
    public const string Path = ResourceManager.CHARACTER_PATH;

    /// <summary>The runner model is about 1.1 units tall; the crowd runs 1.8 tall.</summary>
    public const float RigScale = 1.6f;

    /// <summary>Light enough that the gloves' and fans' push of 3.5 sends a runner flying off its board.</summary>
    public const float RunnerMass = 0.35f;

    /// <summary>The four splash colours of a knocked-out runner, as the looks' colours map to them.</summary>
    public static readonly Color[] SplashColors =
    [
        Color.FromBytes(0x9B, 0x5D, 0xE5),
        Color.FromBytes(0x2E, 0xC4, 0xB6),
        Color.FromBytes(0xF2, 0x6D, 0xA8),
        Color.FromBytes(0xFF, 0x9F, 0x1C),
    ];

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("Character");
        root.Tag = Character.AgentTag;
        root.Layer = GameLayers.Agent;

        var rig = world.CreateObject("Rig", root.Transform);
        rig.Transform.LocalScale = new Vector3(RigScale);
        var bones = RunnerModel.BuildSkeleton(world, rig.Transform);

        root.AddComponent(new TransDicts { boneList = [.. bones] });
        root.AddComponent(Character.CreateAgent());
        root.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.9f, 0f), Size = new Vector3(0.8f, 1.8f, 0.8f) });
        root.AddComponent(new PhysicsBody { IsKinematic = true, Mass = RunnerMass });
        root.AddComponent(new Animator { Controller = RunnerAnimations.For(world) });
        root.AddComponent<Agent>();

        var character = root.AddComponent<Character>();
        var body = root.Transform;
        character.displayEffect = EffectKit.Burst(world, "DisplayEffect", body, new Vector3(0f, 0.9f, 0f), Color.FromBytes(0x7C, 0xF3, 0xFF), 24, 4f, 0.25f);
        character.moneyEffect = EffectKit.Burst(world, "MoneyEffect", body, new Vector3(0f, 1.8f, 0f), Color.FromBytes(0xFF, 0xC8, 0x3D), 12, 3f, 0.22f);
        character.jetEffects = new ParticleEffect[SplashColors.Length];
        for (int i = 0; i < SplashColors.Length; i++)
        {
            character.jetEffects[i] = EffectKit.Burst(world, "Jet" + i, body, new Vector3(0f, 0.9f, 0f), SplashColors[i], 30, 7f, 0.35f, lifetime: 0.9f);
        }

        var labelHolder = world.CreateObject("PayLabel", body);
        var label = world.CreateUiObject("AddMoney", labelHolder.Transform);
        label.RectTransform!.SizeDelta = new Vector2(4f, 1.5f);
        character.addMoneyTMP = label.AddComponent(new TextLabel
        {
            FontSize = 8f,
            Alignment = TextAlignment.Center,
            Color = Color.FromBytes(0xFF, 0xE0, 0x5A),
        });
        label.SetActive(false);
        return root;
    }
}
