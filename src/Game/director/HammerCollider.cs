using QuizMob.Engine.Core;
using QuizMob.Engine.Physics;

namespace QuizMob.Game.Director;

/// <summary>
/// The hammer head's hit volume: a runner still standing in its way is knocked out at once; the
/// board's panel is the strike.
/// </summary>
public sealed class HammerCollider : Component, ITriggerHandler
{
    public int index;

    public void Init(int index) => this.index = index;

    public void OnTriggerEnter(Collider other)
    {
        var hit = other.SceneObject;
        if (hit.CompareTag(Character.AgentTag))
        {
            var body = hit.GetComponent<PhysicsBody>();
            if (body is { IsKinematic: true })
            {
                hit.GetComponent<Character>()?.Die();
            }
        }
        else if (hit.CompareTag(Character.PanelTag))
        {
            GameManager.Instance?.HammerOut(index);
        }
    }
}
