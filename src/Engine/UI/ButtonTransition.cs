namespace QuizMob.Engine.UI;

/// <summary>How a button shows that it is pressed or not usable.</summary>
public enum ButtonTransition
{
    None,

    /// <summary>Its graphic is tinted with the normal, pressed or disabled colour.</summary>
    ColorTint,

    /// <summary>Its image shows the pressed or disabled sprite.</summary>
    SpriteSwap,
}
