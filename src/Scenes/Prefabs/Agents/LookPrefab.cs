using System.Globalization;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Services;
using QuizMob.Scenes.Looks;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Prefabs.Agents;

/// <summary>
/// The 18 look models: a skinned mesh and the names of the bones it needs. The meshes (read-only:
/// the full model and the crowd's coarser one) and their palette are made once per look and shared
/// by every copy; each world has its own material per look.
/// </summary>
public sealed class LookPrefab : IPrefab
{
    private static readonly Lazy<(Mesh Full, Mesh Crowd, Texture Palette)>[] Models = CharacterLooks.All
        .Select(look => new Lazy<(Mesh, Mesh, Texture)>(() => MakeModel(look)))
        .ToArray();

    public IEnumerable<string> Paths => ResourceManager.AGENTS_PATH;

    public SceneObject Build(World world, string path)
    {
        int index = Array.IndexOf(ResourceManager.AGENTS_PATH, path);
        var (full, crowd, palette) = Models[index].Value;
        var materials = world.Singletons.Get(static _ => new LookMaterials()).ByLook;
        var material = materials[index] ??= new Material(CharacterLooks.All[index].Name) { MainTexture = palette };
        var model = world.CreateObject("Agent" + index.ToString("D2", CultureInfo.InvariantCulture));
        var skin = model.AddComponent(new SkinnedMeshRenderer { Mesh = full, SharedMaterial = material, CastsBlobShadow = true, BlobShadowRadius = 0.55f });
        model.AddComponent(new BoneSave { list = LookModel.BoneNames() });
        model.AddComponent(new LookDetailSwitch { skin = skin, full = full, crowd = crowd });
        return model;
    }

    private static (Mesh, Mesh, Texture) MakeModel(CharacterLook look)
    {
        var palette = new Palette("Look" + look.Index);
        var full = LookModel.Build(look, palette, LookDetail.Full).MakeReadOnly();
        var crowd = LookModel.Build(look, palette, LookDetail.Crowd).MakeReadOnly();
        return (full, crowd, palette.Texture);
    }

    private sealed class LookMaterials
    {
        public readonly Material?[] ByLook = new Material?[CharacterLooks.All.Count];
    }
}
