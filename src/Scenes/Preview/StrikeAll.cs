using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Navigation;
using QuizMob.Engine.Physics;
using QuizMob.Game.Director;

namespace QuizMob.Scenes.Preview;

/// <summary>
/// Makes every machine of the preview strike once, and throws the runners of a board when its
/// machine reaches it, as the settlement will: animation and walking off, body let go, an impulse
/// from below the board.
/// </summary>
internal sealed class StrikeAll : Component
{
    public BoardSet[] Boards { get; init; } = [];

    public BaseSet[] Machines { get; init; } = [];

    public int TrapKind { get; init; }

    public float After { get; init; }

    protected override void Start()
    {
        var director = GameManager.Instance!;
        director.Struck += (kind, slot, _) =>
        {
            if (kind != StrikeKind.BoardRise)
            {
                Throw(slot);
            }
        };
        Invoke(Strike, After);
    }

    private void Strike()
    {
        for (int slot = 0; slot < Machines.Length; slot++)
        {
            if (TrapKind == 0)
            {
                Boards[slot].Do();
            }
            else
            {
                Machines[slot].Do();
            }
        }
    }

    private void Throw(int slot)
    {
        var board = Boards[slot].board!.Transform.Position;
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
