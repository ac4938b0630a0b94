/*
 * Turns a touch on the glove into a throw: the runner's animator and walker are switched off, then
 * its body is released to physics and pushed from below. The machine found above it in the
 * hierarchy tells whether a punch is under way.
 */
using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Navigation;
using QuizMob.Engine.Physics;

namespace QuizMob.Game.Director;

/// <summary>The glove's hit volume: a runner it touches while punching is knocked flying.</summary>
public sealed class BoxingCollider : Component, ITriggerHandler
{
    public int index;

    private BaseSet? _machine;

    public void Init(int index) => this.index = index;

    public void OnTriggerEnter(Collider other)
    {
        var hit = other.SceneObject;
        // Only a machine that is found and not striking blocks the hit; a null machine does not
        // match this pattern.
        if (_machine is { isDo: false } || !hit.CompareTag(Character.AgentTag) || AnimationValue.Instance is not { } tuning)
        {
            return;
        }

        var animator = hit.GetComponent<Animator>();
        // Animator and walker stop first, so that neither goes on driving a runner that physics
        // now moves.
        if (animator != null)
        {
            animator.Enabled = false;
        }

        var agent = hit.GetComponent<NavAgent>();
        if (agent != null)
        {
            agent.Enabled = false;
        }

        var body = hit.GetComponent<PhysicsBody>();
        if (body == null)
        {
            return;
        }

        float upward = tuning.hammer_upward + World.Random.Range(-tuning.hammer_upward_disturbance, tuning.hammer_upward_disturbance);
        body.IsKinematic = false;
        body.AddExplosionForce(10f, Transform.Position - new Vector3(0f, 20f, 0f), 0f, upward);
    }

    protected override void Awake() => _machine = GetComponentInParent<BaseSet>();
}
