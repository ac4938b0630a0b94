/*
 * Maps case-sensitive paths to templates, storing the build code without running it; a path can be
 * registered once, and Get turns the null of Find into an exception.
 */
namespace QuizMob.Engine.Core;

/// <summary>Templates by resource path.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    /// <summary>
    /// A live view of the keys, not a copy: registering a template while enumerating it makes the
    /// enumeration throw.
    /// </summary>
    public IEnumerable<string> Paths => _templates.Keys;

    public Template Register(string path, Func<World, SceneObject> build)
    {
        var template = new Template(path, build);
        if (!_templates.TryAdd(path, template))
        {
            throw new InvalidOperationException($"A template is already registered under '{path}'.");
        }

        return template;
    }

    public bool Contains(string path) => _templates.ContainsKey(path);

    /// <summary>The template under the path, or null when there is none.</summary>
    public Template? Find(string path) => _templates.GetValueOrDefault(path);

    public Template Get(string path) =>
        Find(path) ?? throw new KeyNotFoundException($"No template is registered under '{path}'.");
}
