using System.Globalization;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Services;
using QuizMob.Scenes.Looks;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Prefabs.Agents;

/// <summary>
/// The 18 look models: a skinned mesh and the names of the bones it needs. The mesh (read-only)
/// and its palette are made once per look and shared by every copy; each world has its own
/// material per look.
/// </summary>
public sealed class LookPrefab : IPrefab
{
    private static readonly Lazy<(Mesh Mesh, Texture Palette)>[] Models = CharacterLooks.All
        .Select(look => new Lazy<(Mesh, Texture)>(() => MakeModel(look)))
        .ToArray();

    public IEnumerable<string> Paths => ResourceManager.AGENTS_PATH;

    public SceneObject Build(World world, string path)
    {
        int index = Array.IndexOf(ResourceManager.AGENTS_PATH, path);
        var (mesh, palette) = Models[index].Value;
        var materials = world.Singletons.Get(static _ => new LookMaterials()).ByLook;
        var material = materials[index] ??= new Material(CharacterLooks.All[index].Name) { MainTexture = palette };
        var model = world.CreateObject("Agent" + index.ToString("D2", CultureInfo.InvariantCulture));
        model.AddComponent(new SkinnedMeshRenderer { Mesh = mesh, SharedMaterial = material, CastsBlobShadow = true, BlobShadowRadius = 0.55f });
        model.AddComponent(new BoneSave { list = LookModel.BoneNames() });
        return model;
    }

    private static (Mesh, Texture) MakeModel(CharacterLook look)
    {
        var palette = new Palette("Look" + look.Index);
        var mesh = LookModel.Build(look, palette).MakeReadOnly();
        return (mesh, palette.Texture);
    }

    private sealed class LookMaterials
    {
        public readonly Material?[] ByLook = new Material?[CharacterLooks.All.Count];
    }
}
