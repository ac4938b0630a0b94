using QuizMob.Engine.Core;

namespace QuizMob.Scenes.Main;

/// <summary>Turns its object slowly to and fro about the vertical, as a shop window turns what it shows.</summary>
public sealed class StageSway : Component
{
    private float _time;

    public float BaseYaw { get; init; }

    public float Amplitude { get; init; } = 25f;

    public float Period { get; init; } = 6f;

    protected override void OnEnable() => _time = 0f;

    protected override void Update()
    {
        _time = (_time + World.Time.DeltaTime) % Period;
        float yaw = BaseYaw + (Amplitude * MathF.Sin(MathF.Tau * _time / Period));
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, yaw, 0f);
    }
}
