/*
 * Holds the shell kinematic at its loading point between questions; Do frees it, pushes it and
 * reports the strike in the same call, without waiting for a contact.
 */
using System.Numerics;
using QuizMob.Engine.Physics;

namespace QuizMob.Game.Director;

/// <summary>A simpler cannon whose shot throws the board's runners as it fires.</summary>
public sealed class CannonSet : BaseSet
{
    public PhysicsBody? shell;
    public int index;

    public override void Init(int index)
    {
        this.index = index;
        FaceSlot(index);
        Load();
    }

    public override void SetType(int type) => Load();

    public override void Do()
    {
        if (shell != null)
        {
            shell.IsKinematic = false;
            // The push starts behind and above: (-15, 8, 0) for an unturned cannon at the origin,
            // (15, 8, 0) for one FaceSlot turned.
            var center = Transform.Position - (15f * Transform.Right) + new Vector3(0f, 8f, 0f);
            shell.AddExplosionForce(50f, center, 0f, 0f);
        }

        GameManager.Instance?.BoxingOut(index);
    }

    private void Load()
    {
        if (shell != null)
        {
            shell.IsKinematic = true;
            shell.Transform.LocalPosition = new Vector3(-3.39f, 1.1f, 0f);
        }
    }
}
