namespace QuizMob.Game.Services;

/// <summary>
/// What a rewarded video pays for: the value a screen asks <see cref="Platform.RequestVideo"/>
/// for, and the analytics name of its request and its payment.
/// </summary>
public static class VideoPurpose
{
    public const int None = -1;
    public const int Offline = 0;
    public const int Upgrade = 1;
    public const int ThreeReward = 2;
    public const int Shop = 3;
    public const int Survival = 4;
    public const int Accumulate = 5;
    public const int Draw = 6;
    public const int ExtraReward = 7;
    public const int Offer = 8;
    public const int Count = 9;

    /// <summary>
    /// The name logged with "show" when a screen asks for the purpose and with "success" when the
    /// bridge pays it, or null when it logs none (the upgrade video names its own purpose by the
    /// upgrade chosen).
    /// </summary>
    public static string? EventName(int purpose) => purpose switch
    {
        Offline => "offline",
        ThreeReward => "threereward",
        Shop => "shop",
        Survival => "survival",
        Accumulate => "accumulate",
        Draw => "draw",
        ExtraReward => "extrareward",
        Offer => "offer",
        _ => null,
    };
}
