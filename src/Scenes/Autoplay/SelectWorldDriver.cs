using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Scenes.Autoplay;

/// <summary>
/// Over the select world the bot starts the next level by touching its open site on the road,
/// once the world has finished gliding to it; now and then it first turns the wheel back a notch to
/// look at the levels behind.
/// </summary>
public sealed class SelectWorldDriver : IBotDriver
{
    private const float LookBackChance = 0.2f;

    public bool Act(PlayerBot bot)
    {
        var world = CameraController.Instance;
        if (!Platform.isSelectVersionA() || world == null || !world.SceneObject.ActiveInHierarchy || world.isMoving || world.isTouchDown)
        {
            return false;
        }

        var site = world.SiteOf(GameData.Instance.level_num);
        if (site == null)
        {
            return false;
        }

        if (bot.Chance(LookBackChance))
        {
            bot.World.Input.ReportWheel(1f);
            return true;
        }

        bot.Hands.TapWorld(site.Transform.Position);
        return true;
    }
}
