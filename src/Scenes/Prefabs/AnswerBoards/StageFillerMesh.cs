using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Scenes.Prefabs.AnswerBoards;

/// <summary>
/// The stage piece between two boards: as long as a board, as wide as the gap, as thick as a
/// board panel, its top on the floor. The game stretches it along z (to the whole row in the
/// select view), so nothing on it runs across z: only trim strips along both ends.
/// </summary>
public static class StageFillerMesh
{
    public const float Width = GameManager.BOARD_INTERVAL;
    public const float TrimWidth = 0.45f;

    public static SceneObject Build(World world, string name, ThemePalette palette)
    {
        var root = world.CreateObject(name);
        root.AddComponent(new MeshRenderer { Mesh = Mesh(name, palette), SharedMaterial = SceneryObjects.VertexLit(name) });
        return root;
    }

    public static Mesh Mesh(string name, ThemePalette palette)
    {
        var b = new MeshBuilder();
        const float HalfX = GameManager.BOARD_LENGTH * 0.5f;
        const float HalfZ = Width * 0.5f;
        const float Top = GameManager.FloorY;
        const float Thickness = GameManager.BOARD_HEIGHT;

        b.Color = palette.StageSide;
        b.Box(new Vector3(0f, Top - (Thickness * 0.5f), 0f), new Vector3(GameManager.BOARD_LENGTH, Thickness, Width), top: false);

        float inner = HalfX - TrimWidth;
        b.Color = palette.StageTrim;
        b.Plane(new Vector3(-(HalfX + inner) * 0.5f, Top, 0f), TrimWidth, HalfZ * 2f);
        b.Plane(new Vector3((HalfX + inner) * 0.5f, Top, 0f), TrimWidth, HalfZ * 2f);
        b.Color = palette.Stage;
        b.Plane(new Vector3(0f, Top, 0f), inner * 2f, HalfZ * 2f);
        return b.ToMesh(name);
    }
}
