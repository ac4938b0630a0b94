using QuizMob.Engine.Core;
using QuizMob.Engine.Physics;

namespace QuizMob.Game.Director;

/// <summary>The cannon ball's hit volume: touching the board's panel is the strike; the ball then vanishes.</summary>
public sealed class CannonCollider : Component, ITriggerHandler
{
    public int index;
    public PhysicsBody? rb;

    public void Init(int index)
    {
        this.index = index;
        rb ??= GetComponent<PhysicsBody>();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(Character.PanelTag))
        {
            return;
        }

        GameManager.Instance?.CannonOut(index, Transform.Position);
        if (rb != null)
        {
            rb.IsKinematic = true;
        }

        Invoke(Hide, 0.2f);
    }

    public void Hide() => SceneObject.SetActive(false);
}
