namespace QuizMob.Engine.UI.Text;

/// <summary>Where and how a label lays its text out: its rectangle (in its own units), alignment, wrapping and units per font pixel.</summary>
internal readonly record struct TextSettings(Rect Rect, TextAlignment Alignment, bool Wrapping, float UnitsPerPixel);
