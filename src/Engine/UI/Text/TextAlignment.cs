namespace QuizMob.Engine.UI.Text;

/// <summary>Where a label's lines sit in its rectangle, vertically then horizontally.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
