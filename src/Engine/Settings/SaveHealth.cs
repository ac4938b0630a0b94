namespace QuizMob.Engine.Settings;

/// <summary>
/// Whether the player's progress reaches the disk, for the host to show: while the disk refuses
/// writes, a notice naming the folder and the cause, and how many changes wait in memory.
/// </summary>
public sealed class SaveHealth
{
    internal SaveHealth()
    {
    }

    public bool IsSaving => Notice is null;

    /// <summary>"Progress can't be saved: …" while writes are refused; null while they reach the disk.</summary>
    public string? Notice { get; private set; }

    /// <summary>Changes kept only in memory, waiting for the disk to take them.</summary>
    public int UnsavedChanges { get; internal set; }

    internal void Refuse(string cause) => Notice = "Progress can't be saved: " + cause;

    internal void Recover() => Notice = null;
}
