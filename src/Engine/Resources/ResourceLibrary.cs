using System.Text;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Resources;

/// <summary>
/// Loads what the game names by resource path: templates registered in code, and files of the
/// content folder (a path names a file without its extension). Each asset is loaded once and
/// kept; a missing one answers null, as the game's catalogue expects.
/// </summary>
public sealed class ResourceLibrary
{
    private static readonly string[] TextExtensions = [".csv", ".txt", ".json"];

    private readonly TemplateRegistry _templates;
    private readonly Dictionary<(Type, string), object> _loaded = new();
    private readonly Dictionary<Type, Func<ResourceLibrary, string, object?>> _loaders = new();
    private readonly Dictionary<(Type, string), Lazy<object>> _deferred = new();
    private readonly HashSet<string> _damagedSounds = new(StringComparer.Ordinal);

    public ResourceLibrary(TemplateRegistry templates, IContentSource? content)
    {
        _templates = templates;
        Content = content;
        RegisterLoader<Template>(static (library, path) => library._templates.Find(path));
        RegisterLoader<TextAsset>(static (library, path) => library.LoadText(path));
        RegisterLoader<Audio.AudioClip>(static (library, path) => library.LoadClip(path));
        Rendering.TextureLoader.Register(this);
    }

    /// <summary>The content folder, or null for a world without files (most tests).</summary>
    public IContentSource? Content { get; set; }

    /// <summary>Where content the game can do without says it is damaged; the world's log.</summary>
    public Logging.Log? Log { get; init; }

    /// <summary>Teaches the library a new kind of asset (textures and atlases come from the renderer's side).</summary>
    public void RegisterLoader<T>(Func<ResourceLibrary, string, T?> loader)
        where T : class => _loaders[typeof(T)] = (library, path) => loader(library, path);

    public T? Load<T>(string path)
        where T : class
    {
        if (_loaded.TryGetValue((typeof(T), path), out var cached))
        {
            return (T)cached;
        }

        if (_deferred.Remove((typeof(T), path), out var made))
        {
            _loaded[(typeof(T), path)] = made.Value;
            return (T)made.Value;
        }

        if (!_loaders.TryGetValue(typeof(T), out var loader))
        {
            throw new NotSupportedException($"No loader for assets of type {typeof(T).Name} ('{path}').");
        }

        var asset = loader(this, path) as T;
        if (asset != null)
        {
            _loaded[(typeof(T), path)] = asset;
        }

        return asset;
    }

    /// <summary>Puts an asset made in code under a resource path, as if it had been loaded from there.</summary>
    public void Add<T>(string path, T asset)
        where T : class => _loaded[(typeof(T), path)] = asset;

    /// <summary>
    /// Puts an asset made in code under a resource path, made when it is first loaded or
    /// prepared: assets that take long to make cost nothing until something needs them.
    /// </summary>
    public void AddDeferred<T>(string path, Func<T> make)
        where T : class => _deferred[(typeof(T), path)] = new Lazy<object>(make);

    /// <summary>
    /// Starts making a deferred asset on a worker thread (a loading screen's job); done at once
    /// for anything else. A load meanwhile waits for that one making.
    /// </summary>
    public Task Prepare<T>(string path)
        where T : class =>
        _deferred.TryGetValue((typeof(T), path), out var made) ? Task.Run(() => _ = made.Value) : Task.CompletedTask;

    /// <summary>The content file of a resource path with one of the extensions, or null.</summary>
    public string? FindFile(string path, IReadOnlyList<string> extensions)
    {
        if (Content == null)
        {
            return null;
        }

        foreach (var extension in extensions)
        {
            if (Content.Exists(path + extension))
            {
                return path + extension;
            }
        }

        return null;
    }

    private Audio.AudioClip? LoadClip(string path)
    {
        var file = FindFile(path, [".wav"]);
        if (file == null)
        {
            return null;
        }

        var content = Content!;
        using var stream = content.Open(file);
        try
        {
            return Audio.WavReader.Read(Path.GetFileNameWithoutExtension(file), stream, () => content.Open(file));
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException)
        {
            // A sound is not needed to play: the game goes on without it, and hears of it once.
            if (_damagedSounds.Add(file))
            {
                Log?.Warning($"Sound {file} is damaged ({ex.Message}); the game plays on without it.");
            }

            return null;
        }
    }

    private TextAsset? LoadText(string path)
    {
        var file = FindFile(path, TextExtensions);
        if (file == null)
        {
            return null;
        }

        using var reader = new StreamReader(Content!.Open(file), Encoding.UTF8);
        return new TextAsset(file, reader.ReadToEnd());
    }
}
