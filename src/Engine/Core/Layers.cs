namespace QuizMob.Engine.Core;

/// <summary>The 32 drawing layers, addressed by number or by name.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    private static readonly string[] Names = CreateNames();

    /// <summary>The number of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : string.Empty;

    /// <summary>A bit mask with one bit per named layer.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    private static string[] CreateNames()
    {
        var names = new string[Count];
        for (int i = 0; i < Count; i++)
        {
            names[i] = string.Empty;
        }

        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[UI] = "UI";
        names[8] = "Agent";
        names[9] = "Board";
        names[10] = "Picture";
        names[11] = "Character";
        names[12] = "Select";
        return names;
    }
}
