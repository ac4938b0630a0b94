namespace QuizMob.Scenes.Looks;

/// <summary>
/// Where a runner's parts sit on its bean, in body heights: across from the centre line (to the
/// right of the picture, the runner's own left) and down from the top of the bean. The character
/// pictures and the 3D model both place their parts by these numbers.
/// </summary>
public static class LookLayout
{
    public const float EyeDown = 0.35f;
    public const float EyeRadiusX = 0.1f;
    public const float EyeRadiusY = 0.125f;
    public const float MouthDown = 0.53f;
    public const float MouthHalfWidth = 0.06f;
    public const float BellyDown = 0.76f;
    public const float BellyHalfHeight = 0.2f;

    /// <summary>The belly's half-width as a share of the bean's half-width at the belly's middle.</summary>
    public const float BellyWidthShare = 0.64f;

    public const float ArmDown = 0.64f;
    public const float ArmHalfWidth = 0.055f;
    public const float ArmHalfHeight = 0.09f;

    /// <summary>How far the arms lean out at the hand, in degrees.</summary>
    public const float ArmTilt = 24f;

    public const float FootAcross = 0.17f;
    public const float FootDown = 0.985f;
    public const float FootHalfWidth = 0.12f;
    public const float FootHalfHeight = 0.058f;

    /// <summary>Big eyes on a wide face, a little smaller on a narrow one.</summary>
    public static float EyeScale(BeanOutline bean) => Math.Clamp(bean.HalfWidthAt(EyeDown) / 0.4f, 0.8f, 1.05f);

    /// <summary>How far each eye sits from the centre line.</summary>
    public static float EyeAcross(BeanOutline bean) => MathF.Min(0.155f, bean.HalfWidthAt(EyeDown) * 0.5f);

    /// <summary>The arm's middle, just outside the bean's side.</summary>
    public static float ArmAcross(BeanOutline bean) => bean.HalfWidthAt(ArmDown) + 0.015f;

    /// <summary>A round ear (bear, mouse): across as a share of the top's half-width, its height and radius.</summary>
    public static (float Across, float Down, float Radius) RoundEar(Ears ears, BeanOutline bean) => ears switch
    {
        Ears.Mouse => (bean.TopHalfWidth * 0.86f, 0.07f, 0.15f),
        _ => (bean.TopHalfWidth * 0.72f, 0.09f, 0.1f),
    };

    /// <summary>A cat's ear: the middle of its base, the base's half-width and the tip's height above the base.</summary>
    public static (float Across, float Down, float HalfBase, float Height) CatEar(BeanOutline bean) => (bean.TopHalfWidth * 0.62f, 0.16f, 0.13f, 0.24f);

    /// <summary>A bunny's ear: its middle, half-width, half-length and lean out, in degrees.</summary>
    public static (float Across, float Down, float HalfWidth, float HalfLength, float Lean) BunnyEar => (0.12f, -0.1f, 0.075f, 0.22f, 12f);
}
