using QuizMob.Game.Services;

namespace QuizMob.Game.Director;

/// <summary>
/// The game director: it owns the level's state and runs the level. This part holds what the
/// level scene's objects need of it: the device tier and the moments the traps strike.
/// </summary>
public sealed partial class GameManager : MonoSingleton<GameManager>
{
    /// <summary>The device tier, 0 (weakest) to 3; the desktop is a strong device.</summary>
    public int phoneLevel = 3;

    public int GetPhoneLevel() => phoneLevel;
}
