using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Game.Services;

namespace QuizMob.Game.Select;

/// <summary>The window of three stretches of road and path around the camera: rebuilt after a jump, slid by one stretch otherwise.</summary>
public sealed partial class CameraController
{
    public void ResetRoad()
    {
        var resources = ResourceManager.Instance;
        if (firstRoad == null && resources.road01 != null)
        {
            firstRoad = MakePiece(resources.road01, 0);
        }

        if (finalRoad == null && resources.road03 != null)
        {
            finalRoad = MakePiece(resources.road03, Stretches);
        }

        firstRoad?.SetActive(false);
        finalRoad?.SetActive(false);
        lastRoad = ReturnRoad(lastRoad);
        curRoad = ReturnRoad(curRoad);
        nextRoad = ReturnRoad(nextRoad);
        int c = cur_num;
        if (c == 0)
        {
            curRoad = Shown(firstRoad);
            nextRoad = PooledRoad(1);
            return;
        }

        lastRoad = c == 1 ? Shown(firstRoad) : PooledRoad(c - 1);
        curRoad = PooledRoad(c);
        nextRoad = c >= Stretches - 1 ? Shown(finalRoad) : PooledRoad(c + 1);
    }

    public void ResetPath()
    {
        DestroyPath(lastPath);
        DestroyPath(curPath);
        DestroyPath(nextPath);
        lastPath = null;
        curPath = null;
        nextPath = null;
        int c = cur_num;
        if (c == 0)
        {
            curPath = MakePath(0);
            nextPath = MakePath(1);
            return;
        }

        lastPath = MakePath(c - 1);
        curPath = MakePath(c);
        if (c < Stretches - 1)
        {
            nextPath = MakePath(c + 1);
        }
    }

    public void UpdateRoad(bool isNext)
    {
        if (isNext)
        {
            ReturnRoad(lastRoad);
            lastRoad = curRoad;
            curRoad = nextRoad;
            nextRoad = cur_num >= Stretches - 1 ? Shown(finalRoad) : PooledRoad(cur_num + 1);
        }
        else
        {
            ReturnRoad(nextRoad);
            nextRoad = curRoad;
            curRoad = lastRoad;
            lastRoad = cur_num <= 0 ? null : cur_num == 1 ? Shown(firstRoad) : PooledRoad(cur_num - 1);
        }
    }

    public void UpdatePath(bool isNext)
    {
        if (isNext)
        {
            DestroyPath(lastPath);
            lastPath = curPath;
            curPath = nextPath;
            nextPath = cur_num >= Stretches - 1 ? null : MakePath(cur_num + 1);
        }
        else
        {
            DestroyPath(nextPath);
            nextPath = curPath;
            curPath = lastPath;
            lastPath = cur_num <= 0 ? null : MakePath(cur_num - 1);
        }
    }

    private static Vector3 RoadAt(int stretch) => new(ROAD_X, PIECE_Y, -STRETCH * stretch);

    private SceneObject MakePiece(Engine.Core.Template template, int stretch)
    {
        var piece = World.Instantiate(template, Transform);
        piece.Transform.LocalPosition = RoadAt(stretch);
        return piece;
    }

    private static SceneObject? Shown(SceneObject? piece)
    {
        piece?.SetActive(true);
        return piece;
    }

    /// <summary>Hides a slot's piece; a pooled one goes back to the pool. The slot is then empty.</summary>
    private SceneObject? ReturnRoad(SceneObject? piece)
    {
        if (piece == null)
        {
            return null;
        }

        piece.SetActive(false);
        if (piece != firstRoad && piece != finalRoad)
        {
            ObjectManager.Instance.roadPool.Recycle(piece);
        }

        return null;
    }

    private SceneObject? PooledRoad(int stretch)
    {
        var piece = ObjectManager.Instance.roadPool.Get(null);
        if (piece == null)
        {
            return null;
        }

        piece.SetActive(true);
        piece.Transform.SetParent(Transform, worldPositionStays: false);
        piece.Transform.LocalPosition = RoadAt(stretch);
        return piece;
    }

    /// <summary>The path template of a stretch: the second for odd stretches, the first and third in turn for even ones.</summary>
    public static int PathTemplateOf(int stretch) => stretch % 2 == 1 ? 1 : stretch % 4 == 0 ? 0 : 2;

    /// <summary>A path of a stretch from the pool of its template, shown, placed and set to the world's state.</summary>
    private SelectPath? MakePath(int stretch)
    {
        var path = ObjectManager.Instance.PathPool(PathTemplateOf(stretch)).Get(null);
        if (path == null)
        {
            return null;
        }

        path.SceneObject.SetActive(true);
        path.Transform.SetParent(Transform, worldPositionStays: false);
        path.Transform.LocalPosition = new Vector3(0f, PIECE_Y, -STRETCH * stretch);
        path.Reset(stretch, last_level_num);
        return path;
    }

    /// <summary>A path leaving the window goes back to its pool; its badges, which live under the select canvas, go with it.</summary>
    private static void DestroyPath(SelectPath? path)
    {
        if (path == null)
        {
            return;
        }

        path.DestroyImage();
        path.SceneObject.SetActive(false);
        ObjectManager.Instance.PathPool(PathTemplateOf(path.GetPathNum())).Recycle(path);
    }
}
