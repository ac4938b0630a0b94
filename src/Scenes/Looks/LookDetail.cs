namespace QuizMob.Scenes.Looks;

/// <summary>
/// How finely a look's model is built. Up close (the store's podium, the select world, the looks
/// sheet) every part of the picture is there; the crowd, only ever seen small from the level
/// camera, gets a coarser bean and a plainer face (no eye rims, shine or blush; hats, ears and back pieces in fewer rounds), so a level of 130
/// runners draws no more than the old models did.
/// </summary>
public sealed record LookDetail(int BodySegments, int BodyBands, int ShellSegments, int ShellBands, int BellySegments, int BellyRings, int EyeSegments, bool EyeRims, bool Highlights, int LimbSegments, int LimbRings, float PieceCoarseness)
{
    public static LookDetail Full { get; } = new(12, 8, 8, 5, 8, 2, 8, EyeRims: true, Highlights: true, LimbSegments: 5, LimbRings: 3, PieceCoarseness: 1f);

    public static LookDetail Crowd { get; } = new(9, 6, 7, 4, 6, 1, 6, EyeRims: false, Highlights: false, LimbSegments: 4, LimbRings: 2, PieceCoarseness: 0.6f);
}
