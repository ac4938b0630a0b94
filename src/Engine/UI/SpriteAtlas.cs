namespace QuizMob.Engine.UI;

/// <summary>A texture with named sprites cut from it, by name or by position in its index.</summary>
public sealed class SpriteAtlas
{
    private readonly Sprite[] _sprites;
    private readonly Dictionary<string, Sprite> _byName;

    public SpriteAtlas(string name, IReadOnlyList<Sprite> sprites)
    {
        Name = name;
        _sprites = sprites.ToArray();
        _byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in _sprites)
        {
            if (!_byName.TryAdd(sprite.Name, sprite))
            {
                throw new ArgumentException($"Atlas '{name}' has two sprites named '{sprite.Name}'.", nameof(sprites));
            }
        }
    }

    public string Name { get; }

    public int Count => _sprites.Length;

    public IReadOnlyList<Sprite> Sprites => _sprites;

    public Sprite this[int index] => _sprites[index];

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The sprite of that name, or null, for a name cut from a longer text.</summary>
    public Sprite? GetSprite(ReadOnlySpan<char> name) =>
        _byName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var sprite) ? sprite : null;
}
