using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;

namespace QuizMob.Game.Director;

/// <summary>A cannon that fires a ball onto its board; the ball's hit volume reports the strike.</summary>
public sealed class CannonSet1 : BaseSet
{
    /// <summary>The barrel at rest.</summary>
    public const string BarrelRestState = "anim01";

    /// <summary>The barrel's recoil as it fires.</summary>
    public const string BarrelFireState = "anim02";

    public PhysicsBody? shell;
    public CannonCollider? cannonCollider;
    public Animator? barrel;
    public ParticleEffect? fireEffect;

    public override void Init(int index)
    {
        FaceSlot(index);
        cannonCollider?.Init(index);
    }

    /// <summary>Reloads the ball for the next question.</summary>
    public override void SetType(int type)
    {
        if (shell != null)
        {
            shell.SceneObject.SetActive(true);
            shell.IsKinematic = true;
            shell.Transform.LocalPosition = new Vector3(-2.06f, 0.02f, 0f);
        }

        barrel?.Play(BarrelRestState);
    }

    public override void Do()
    {
        barrel?.Play(BarrelFireState);
        Invoke(shoot, 0.3f);
    }

    public void shoot()
    {
        fireEffect?.Play();
        if (shell == null)
        {
            return;
        }

        shell.IsKinematic = false;
        var center = Transform.Position - ((14f + World.Random.Range(0f, 1f)) * Transform.Right) + new Vector3(0f, 11f, 0f);
        shell.AddExplosionForce(50f, center, 0f, 0f);
    }
}
