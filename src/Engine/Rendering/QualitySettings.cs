namespace QuizMob.Engine.Rendering;

/// <summary>
/// The quality level, 0 (weakest devices) to 3. Below 2 the desktop renderer leaves out blob
/// shadows and halves particle emission; the game also reads the level for its own choices.
/// </summary>
public sealed class QualitySettings
{
    public const int HighestLevel = 3;

    private int _level = HighestLevel;

    public int Level
    {
        get => _level;
        set => _level = Math.Clamp(value, 0, HighestLevel);
    }

    /// <summary>Share of each effect's particles emitted at this level.</summary>
    public float ParticleShare => _level >= 2 ? 1f : 0.5f;

    public bool BlobShadows => _level >= 2;
}
