namespace QuizMob.Engine.UI.Text;

/// <summary>A laid-out line: items [Start, End), its width without trailing spaces, and its font size (the largest on it).</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);
