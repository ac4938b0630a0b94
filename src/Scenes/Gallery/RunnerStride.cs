using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Gallery;

/// <summary>
/// Swings a runner's bones in a running stride: thighs and arms in opposition, knees and elbows
/// bending, the hips bobbing twice a cycle and the chest twisting against the legs.
/// </summary>
public sealed class RunnerStride : Component
{
    private Transform[] _bones = [];
    private float _phase;

    /// <summary>Strides per second.</summary>
    public float Cadence { get; set; } = 1.6f;

    /// <summary>How far the thighs swing either way, in degrees.</summary>
    public float Swing { get; set; } = 38f;

    /// <summary>The runner's bones in <see cref="RunnerModel"/> order.</summary>
    public void Bind(Transform[] bones, float startPhase)
    {
        _bones = bones;
        _phase = startPhase;
    }

    protected override void Update()
    {
        if (_bones.Length < RunnerModel.BoneCount)
        {
            return;
        }

        _phase = (_phase + (World.Time.DeltaTime * Cadence * MathF.Tau)) % MathF.Tau;
        float s = MathF.Sin(_phase);
        float c = MathF.Cos(_phase);
        float swing = Swing * (MathF.PI / 180f);

        _bones[0].LocalPosition = RunnerModel.RestPosition(0) + new Vector3(0f, MathF.Abs(c) * 0.05f, 0f);
        _bones[0].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, s * 0.12f);
        _bones[1].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -s * 0.22f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f);
        _bones[2].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, s * 0.1f);

        // A positive turn about x swings a hanging limb backwards.
        Pitch(3, s * swing * 0.9f);
        Pitch(4, -0.9f - (MathF.Max(0f, s) * 0.4f));
        Pitch(5, -s * swing * 0.9f);
        Pitch(6, -0.9f - (MathF.Max(0f, -s) * 0.4f));
        Pitch(7, -s * swing);
        Pitch(8, MathF.Max(0f, c) * 1.2f);
        Pitch(9, s * swing);
        Pitch(10, MathF.Max(0f, -c) * 1.2f);
    }

    private void Pitch(int bone, float radians) =>
        _bones[bone].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
}
