namespace QuizMob.Engine.Core;

/// <summary>
/// The 32 drawing layers, addressed by number or by name. The engine names only its own few; a
/// game names the rest with <see cref="Define"/> before it uses them.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    /// <summary>The first layer a game may name; those below belong to the engine.</summary>
    public const int FirstFree = 8;

    private static readonly string[] Names = CreateNames();
    private static readonly Lock Naming = new();

    /// <summary>
    /// Names layer <paramref name="layer"/> and answers its number. Naming it again with the same
    /// name changes nothing; another name for a named layer, or a name already given to another
    /// layer, is refused.
    /// </summary>
    public static int Define(int layer, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(layer, FirstFree);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        lock (Naming)
        {
            if (Names[layer] == name)
            {
                return layer;
            }

            if (Names[layer].Length > 0)
            {
                throw new InvalidOperationException($"Layer {layer} is already named '{Names[layer]}', not '{name}'.");
            }

            int existing = NameToLayer(name);
            if (existing >= 0)
            {
                throw new InvalidOperationException($"The layer name '{name}' already belongs to layer {existing}.");
            }

            Names[layer] = name;
            return layer;
        }
    }

    /// <summary>The number of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : string.Empty;

    /// <summary>A bit mask with one bit per named layer; a name no layer has is an error.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0)
            {
                throw new ArgumentException($"No layer is named '{name}'.", nameof(names));
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    private static string[] CreateNames()
    {
        var names = new string[Count];
        Array.Fill(names, string.Empty);
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        return names;
    }
}
