using QuizMob.Engine.Maths;
using QuizMob.Scenes.Prefabs.Kit;

namespace QuizMob.Scenes.Prefabs.Select;

/// <summary>The select world's colours: a bright meadow with a sandy road and candy-coloured level sites.</summary>
public static class SelectPalette
{
    public static readonly Color Grass = Parts.Hex(0x7CCB4F);
    public static readonly Color GrassAlt = Parts.Hex(0x6FBE45);
    public static readonly Color Road = Parts.Hex(0xF3D9A0);
    public static readonly Color RoadEdge = Parts.Hex(0xD9A866);
    public static readonly Color Trunk = Parts.Hex(0x8A5A34);
    public static readonly Color Leaves = Parts.Hex(0x4FAF4A);
    public static readonly Color LeavesAlt = Parts.Hex(0x3E9A47);
    public static readonly Color Cup = Parts.Hex(0xFFC93C);
    public static readonly Color Stone = Parts.Hex(0xB9C2CF);

    /// <summary>Site colours of the three path templates; a closed site greys out and dims.</summary>
    public static readonly Color[] Sites = [Parts.Hex(0x3FA7F5), Parts.Hex(0xFF7A59), Parts.Hex(0xA66CF0)];

    public static readonly Color Closed = Parts.Hex(0x9AA3AE);
    public static readonly Color PassLit = Parts.Hex(0xFFD23F);
    public static readonly Color PassDark = Parts.Hex(0x6E7683);

    public static readonly Color[] Roofs = [Parts.Hex(0xE24A4A), Parts.Hex(0x3E7BE0), Parts.Hex(0xF29E38), Parts.Hex(0x8E5BD6)];
    public static readonly Color Wall = Parts.Hex(0xFFF6E6);
    public static readonly Color[] Flowers = [Parts.Hex(0xFF5D8F), Parts.Hex(0xFFE14D), Parts.Hex(0xFFFFFF), Parts.Hex(0x69B7FF)];
}
