using QuizMob.Engine.Core;
using QuizMob.Engine.Navigation;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>The walkable floor of a level: the waiting area, the run-way to the boards and the board row, all at the floor height.</summary>
public static class LevelNavigation
{
    public static NavSurface AddTo(SceneObject target)
    {
        const float Y = LevelLayout.FloorY;
        var surface = target.AddComponent<NavSurface>();
        surface.Regions.Add(new WalkableRegion(
            -LevelLayout.WaitingHalfX, LevelLayout.WaitingMinZ, LevelLayout.WaitingHalfX, LevelLayout.WaitingMaxZ, Y));

        // As wide as the waiting area, so that a runner's straight line from its place to a board stays on it.
        surface.Regions.Add(new WalkableRegion(-LevelLayout.WaitingHalfX, LevelLayout.WaitingMaxZ, LevelLayout.WaitingHalfX, LevelLayout.RowMinZ, Y));
        surface.Regions.Add(new WalkableRegion(-LevelLayout.RowHalfX, LevelLayout.RowMinZ, LevelLayout.RowHalfX, LevelLayout.RowMaxZ, Y));
        return surface;
    }
}
