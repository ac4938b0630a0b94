using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;

namespace QuizMob.Game.Services;

/// <summary>
/// The baked light of a scene theme, kept with its template. Our renderer lights every scene in
/// real time and has no baked light maps (and batches static meshes by itself), so this component
/// only holds the recorded data.
/// </summary>
public sealed class SceneLightMapSetting : Component
{
    public Texture?[] lightmapColor = [];
    public Texture?[] lightmapDir = [];
    public int mode;
    public List<MeshRenderer> rendererList = new();
    public List<int> lightMapIndexList = new();
    public List<Vector4> lightMapDataList = new();
}
