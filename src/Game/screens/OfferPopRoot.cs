namespace QuizMob.Game.Screens;

/// <summary>The offer of a prop for a video when the player has none left.</summary>
public sealed class OfferPopRoot : BasePopRoot
{
    public int type;

    public void Init(int offerType) => type = offerType;
}
