using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Rendering;

/// <summary>
/// How a surface looks: a shader kind, a main texture, a colour, and further named floats and
/// colours for effects that need them. The main texture and colour are the named properties
/// "_MainTex" and "_Color" too, so code may reach them either way.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    public Material(string name = "Material", ShaderKind shader = ShaderKind.Lit)
    {
        Name = name;
        Shader = shader;
    }

    /// <summary>A copy with the same values, which can then change on its own.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        MainTexture = source.MainTexture;
        Color = source.Color;
        RenderQueueOffset = source.RenderQueueOffset;
        DoubleSided = source.DoubleSided;
        foreach (var pair in source._floats)
        {
            _floats[pair.Key] = pair.Value;
        }

        foreach (var pair in source._colors)
        {
            _colors[pair.Key] = pair.Value;
        }
    }

    public string Name { get; set; }

    public ShaderKind Shader { get; set; }

    public Texture? MainTexture { get; set; }

    /// <summary>Multiplies the texture and the vertex colours; its alpha fades transparent materials.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Draws both faces of every triangle (thin cards, planes seen from behind).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Among transparent surfaces, higher offsets draw later, over lower ones at the same distance.</summary>
    public int RenderQueueOffset { get; set; }

    public bool IsTransparent => Shader is ShaderKind.Transparent or ShaderKind.Additive;

    public bool HasProperty(string name) =>
        name is ColorProperty or MainTextureProperty || _floats.ContainsKey(name) || _colors.ContainsKey(name);

    public float GetFloat(string name) => _floats.TryGetValue(name, out float value) ? value : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public Color GetColor(string name)
    {
        if (name == ColorProperty)
        {
            return Color;
        }

        return _colors.TryGetValue(name, out var value) ? value : Color.Black;
    }

    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty)
        {
            Color = value;
            return;
        }

        _colors[name] = value;
    }

    public Texture? GetTexture(string name) => name == MainTextureProperty ? MainTexture : null;

    public void SetTexture(string name, Texture? texture)
    {
        if (name != MainTextureProperty)
        {
            throw new ArgumentException($"Material '{Name}' has only the texture {MainTextureProperty}, not '{name}'.", nameof(name));
        }

        MainTexture = texture;
    }

    public override string ToString() => Name;
}
