using QuizMob.Engine.Core;
using QuizMob.Engine.Physics;

namespace QuizMob.Game.Director;

/// <summary>
/// The hammer head's hit volume: the board's panel is the strike, and while the hammer swings a
/// runner still standing in its way is knocked out at once. A hammer lying on its board harms
/// nobody who walks past it.
/// </summary>
public sealed class HammerCollider : Component, ITriggerHandler
{
    public int index;

    private BaseSet? _machine;

    public void Init(int index) => this.index = index;

    public void OnTriggerEnter(Collider other)
    {
        var hit = other.SceneObject;
        if (hit.CompareTag(Character.AgentTag))
        {
            var body = hit.GetComponent<PhysicsBody>();
            if (body is { IsKinematic: true } && _machine is not { isDo: false })
            {
                hit.GetComponent<Character>()?.Die();
            }
        }
        else if (hit.CompareTag(Character.PanelTag))
        {
            GameManager.Instance?.HammerOut(index);
        }
    }

    protected override void Awake() => _machine = GetComponentInParent<BaseSet>();
}
