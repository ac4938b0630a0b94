using QuizMob.Engine.Core;
using QuizMob.Engine.Navigation;
using QuizMob.Game.Director;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>The walkable floor of a level: the waiting area, the run-way to the boards and the board row, all at the floor height.</summary>
public static class LevelNavigation
{
    public static NavSurface AddTo(SceneObject target)
    {
        const float Y = GameManager.FloorY;
        var surface = target.AddComponent<NavSurface>();
        surface.Regions.Add(new WalkableRegion(
            -GameManager.AGENT_OFFSET_X, GameManager.WaitingMinZ, GameManager.AGENT_OFFSET_X, GameManager.WaitingMaxZ, Y));

        // As wide as the waiting area, so that a runner's straight line from its place to a board stays on it.
        surface.Regions.Add(new WalkableRegion(-GameManager.AGENT_OFFSET_X, GameManager.WaitingMaxZ, GameManager.AGENT_OFFSET_X, GameManager.BoardRowMinZ, Y));
        surface.Regions.Add(new WalkableRegion(-GameManager.BoardHalfLength, GameManager.BoardRowMinZ, GameManager.BoardHalfLength, GameManager.BoardRowMaxZ, Y));
        return surface;
    }
}
