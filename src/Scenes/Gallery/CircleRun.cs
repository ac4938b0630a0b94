using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;

namespace QuizMob.Scenes.Gallery;

/// <summary>Runs its object round a circle on the ground, facing the way it goes.</summary>
public sealed class CircleRun : Component
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 3f;

    /// <summary>Ground speed in units per second; negative runs the other way round.</summary>
    public float Speed { get; set; } = 1.5f;

    /// <summary>Where on the circle it is, in radians.</summary>
    public float Angle { get; set; }

    protected override void Start() => Place();

    protected override void Update()
    {
        Angle += World.Time.DeltaTime * Speed / MathF.Max(0.1f, Radius);
        Place();
    }

    private void Place()
    {
        var offset = new Vector3(MathF.Cos(Angle), 0f, MathF.Sin(Angle)) * Radius;
        var along = new Vector3(-MathF.Sin(Angle), 0f, MathF.Cos(Angle)) * MathF.Sign(Speed == 0f ? 1f : Speed);
        Transform.SetLocalPositionAndRotation(Center + offset, Euler.LookRotation(along));
    }
}
