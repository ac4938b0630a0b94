using QuizMob.Engine.Core;
using QuizMob.Game.Director;
using QuizMob.Game.State;

namespace QuizMob.Game.Comforts;

/// <summary>
/// Starts the player over: every saved value but the comforts (volumes, mute, full screen, the
/// window, the ways of seeing and moving, the chosen question pack) is deleted, and the main scene
/// loads again, so the game starts as on a first launch.
/// </summary>
public static class ProgressReset
{
    public static void Run(World world)
    {
        var store = world.Settings;
        foreach (string key in store.Keys())
        {
            if (!SettingKeys.IsComfort(key))
            {
                store.DeleteKey(key);
            }
        }

        world.Log.Info("Progress reset: the game starts over as on its first launch.");
        world.Time.Paused = false;
        GameManager.Instance?.Reset();
    }
}
