/*
 * Holds the fixed table of character looks, built once when the class is first used and read-only
 * to callers. Each entry joins an index, a name, a body shape, three colours and one choice each
 * of headwear, ears and back piece. The private helper turns the written colour numbers into Color
 * values while the table is being filled. LookModel later turns one such entry into a mesh.
 */
using QuizMob.Engine.Maths;

namespace QuizMob.Scenes.Looks;

/// <summary>The 18 looks, in look order; look 0 is the one every player starts with.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// The first argument of each entry equals its place in the list, so All[5].Index is 5. Keep
    /// the two in step when adding or moving a look, because LookModel names the mesh from Index.
    /// </summary>
    public static IReadOnlyList<CharacterLook> All { get; } =
    [
        new(0, "Sunny", BodyShape.Round, Hex(0xFFC83D), Hex(0xFFF1C2), Hex(0xE8553D), Headwear.None, Ears.None, BackPiece.None),
        new(1, "Berry", BodyShape.Round, Hex(0xE84A8A), Hex(0xFFD3E5), Hex(0x6B3FA0), Headwear.Bow, Ears.None, BackPiece.None),
        new(2, "Minty", BodyShape.Tall, Hex(0x3CC9A0), Hex(0xCFF7EA), Hex(0x1F6F8B), Headwear.Cap, Ears.None, BackPiece.Backpack),
        new(3, "Blaze", BodyShape.Chunky, Hex(0xF26B2A), Hex(0xFFDCC2), Hex(0x2B2D42), Headwear.Helmet, Ears.None, BackPiece.None),
        new(4, "Pip", BodyShape.Pear, Hex(0x8FD14F), Hex(0xE6F8CF), Hex(0xF2C14E), Headwear.Antenna, Ears.None, BackPiece.None),
        new(5, "Kit", BodyShape.Round, Hex(0xF5A623), Hex(0xFFE7BF), Hex(0x7A4B22), Headwear.None, Ears.Cat, BackPiece.Tail),
        new(6, "Skye", BodyShape.Tall, Hex(0x4A9FF5), Hex(0xD6EBFF), Hex(0xFFFFFF), Headwear.None, Ears.None, BackPiece.Wings),
        new(7, "Clover", BodyShape.Round, Hex(0x2EAD5B), Hex(0xC9F2D6), Hex(0xFFD23F), Headwear.Flower, Ears.None, BackPiece.None),
        new(8, "Hopper", BodyShape.Pear, Hex(0xF4F1EA), Hex(0xFFD6E0), Hex(0xF28AA6), Headwear.None, Ears.Bunny, BackPiece.None),
        new(9, "Cocoa", BodyShape.Chunky, Hex(0x8A5A3B), Hex(0xD9B08C), Hex(0x3B2418), Headwear.None, Ears.Bear, BackPiece.Scarf),
        new(10, "Duke", BodyShape.Tall, Hex(0x6C4AB6), Hex(0xDCCFFF), Hex(0xFFC83D), Headwear.Crown, Ears.None, BackPiece.Cape),
        new(11, "Squeak", BodyShape.Round, Hex(0xA7A9B7), Hex(0xEDEEF3), Hex(0xF28AA6), Headwear.None, Ears.Mouse, BackPiece.Tail),
        new(12, "Chef Bo", BodyShape.Chunky, Hex(0xF7F7F2), Hex(0xFFFFFF), Hex(0xD7263D), Headwear.Chef, Ears.None, BackPiece.Scarf),
        new(13, "Dapper", BodyShape.Tall, Hex(0x2F3E57), Hex(0xC9D3E3), Hex(0xD7263D), Headwear.TopHat, Ears.None, BackPiece.None),
        new(14, "Imp", BodyShape.Pear, Hex(0xD7263D), Hex(0xFFC2C2), Hex(0x2B2D42), Headwear.Horns, Ears.None, BackPiece.Tail),
        new(15, "Frosty", BodyShape.Round, Hex(0x9AE3F5), Hex(0xFFFFFF), Hex(0x2E86DE), Headwear.Beanie, Ears.None, BackPiece.Scarf),
        new(16, "Confetti", BodyShape.Chunky, Hex(0xFF7AB6), Hex(0xFFF07A), Hex(0x4A9FF5), Headwear.Party, Ears.None, BackPiece.None),
        new(17, "Nova", BodyShape.Tall, Hex(0x1B1F3B), Hex(0x5E60CE), Hex(0x7CF3FF), Headwear.Antenna, Ears.None, BackPiece.Cape),
    ];

    /// <summary>
    /// Reads the number as 0xRRGGBB: each shift brings one channel to the bottom and the byte cast
    /// drops what lies above it. 0xFFC83D gives 0xFF (255), then 0xFFC8 cut to 0xC8 (200), then
    /// 0x3D (61). The casts rely on unchecked arithmetic.
    /// </summary>
    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
