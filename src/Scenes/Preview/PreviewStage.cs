using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Navigation;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Scenes.Preview;

/// <summary>
/// Sets the preview's level up once everything has been created, as the director does: the
/// catalogue, the theme, boards, machines and runners; then, if asked, makes every machine strike
/// once and throws a board's runners when its machine reaches it, as the settlement will.
/// </summary>
internal sealed class PreviewStage : Component
{
    private const int Slots = GameManager.BoardSlots;

    private readonly BoardSet[] _boards = new BoardSet[Slots];
    private readonly BaseSet[] _machines = new BaseSet[Slots];

    public int TrapKind { get; init; }

    /// <summary>Seconds after the start at which every machine strikes; below 0 for none.</summary>
    public float StrikeAfter { get; init; } = -1f;

    protected override void Start()
    {
        var data = GameData.Instance;
        data.Init();
        data.SetSetIndex(TrapKind);
        var catalogue = ResourceManager.Instance;
        catalogue.Load();
        catalogue.ReloadScene();
        ObjectManager.Instance.Init();

        var level = World.CreateObject("GameScene");
        World.Instantiate(catalogue.scene!, level.Transform);
        string machinePath = TrapKind switch
        {
            2 => ResourceManager.BOXING_SET_PATH,
            3 => ResourceManager.CANNON_SET_PATH,
            4 => ResourceManager.FAN_SET_PATH,
            _ => ResourceManager.HAMMER_SET_PATH,
        };

        for (int slot = 0; slot < Slots; slot++)
        {
            float z = GameManager.BoardSlotZ(slot, GameManager.BOARD_WIDTH);
            var board = World.Instantiate(ResourceManager.BOARD_SET_PATH, level.Transform).GetComponent<BoardSet>()!;
            board.Init(slot);
            board.Transform.LocalPosition = new Vector3(0f, 0f, z);
            board.UpdateSetObjects();
            board.boardMaterial!.MainTexture = catalogue.boardNormalTex;
            _boards[slot] = board;

            var machine = World.Instantiate(machinePath, level.Transform).GetComponent<BaseSet>()!;
            machine.Init(slot);
            machine.Transform.LocalPosition = new Vector3(0f, 0f, z);
            machine.SceneObject.SetActive(TrapKind != 0);
            machine.SetType(0);
            _machines[slot] = machine;
            PlaceRunners(level, z, 6 + slot, look: slot * 4);
        }

        PlaceRunners(level, GameManager.WaitingCentreZ, 14, look: 1);
        if (StrikeAfter >= 0f)
        {
            GameManager.Instance!.Struck += (kind, slot, _) =>
            {
                if (kind != StrikeKind.BoardRise)
                {
                    Throw(slot);
                }
            };
            Invoke(Strike, StrikeAfter);
        }
    }

    private void PlaceRunners(SceneObject level, float z, int count, int look)
    {
        for (int i = 0; i < count; i++)
        {
            GameData.Instance.SetCharacterIndex((look + i) % GameData.CHARACTER_COUNT);
            var body = ObjectManager.Instance.characterPool.Get(null);
            if (body == null)
            {
                return;
            }

            body.Transform.SetParent(level.Transform, worldPositionStays: false);
            body.SetActive(true);
            body.Transform.Position = new Vector3(World.Random.Range(-6.5f, 6.5f), GameManager.FloorY, z + World.Random.Range(-1.8f, 1.8f));
            body.Transform.LocalEulerAngles = new Vector3(0f, World.Random.Range(150f, 210f), 0f);
            body.GetComponent<Character>()!.Init();
        }
    }

    private void Strike()
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            if (TrapKind == 0)
            {
                _boards[slot].Do();
            }
            else
            {
                _machines[slot].Do();
            }
        }
    }

    private void Throw(int slot)
    {
        var board = _boards[slot].board!.Transform.Position;
        foreach (var runner in World.FindComponents<Character>())
        {
            var at = runner.Transform.Position;
            if (MathF.Abs(at.Z - board.Z) > 2.4f || runner.rb == null)
            {
                continue;
            }

            if (runner.animator != null)
            {
                runner.animator.Enabled = false;
            }

            if (runner.GetComponent<NavAgent>() is { } agent)
            {
                agent.Enabled = false;
            }

            runner.rb.IsKinematic = false;
            runner.rb.AddExplosionForce(14f + World.Random.Range(-2f, 2f), board + new Vector3(World.Random.Range(-1f, 1f), 0f, World.Random.Range(-1f, 1f)), 0f, 3f);
        }
    }
}
