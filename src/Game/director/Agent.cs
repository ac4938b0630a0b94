using QuizMob.Engine.Core;
using QuizMob.Engine.Navigation;
using QuizMob.Engine.Physics;

namespace QuizMob.Game.Director;

/// <summary>Holds a walker's navigation agent and physics body; the body stands kinematic until something throws it.</summary>
public sealed class Agent : Component
{
    public NavAgent? agent;
    public PhysicsBody? rb;

    protected override void Start()
    {
        agent = GetComponent<NavAgent>();
        rb = GetComponent<PhysicsBody>();
        if (rb != null)
        {
            rb.IsKinematic = true;
        }
    }
}
