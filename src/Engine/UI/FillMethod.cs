namespace QuizMob.Engine.UI;

public enum FillMethod
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge up.</summary>
    Vertical,

    /// <summary>Round the centre, starting at the bottom and running clockwise.</summary>
    Radial360,
}
