using QuizMob.Engine.Maths;

namespace QuizMob.Scenes.Prefabs.AnswerBoards;

/// <summary>
/// The colours of the right and the wrong board. The right face is always the brighter and the
/// wrong one the darker, so the two stay apart by brightness even where their hues do not.
/// </summary>
public sealed record AnswerColours(Color Right, Color RightGlow, Color RightDark, Color Wrong, Color WrongFade, Color WrongDark)
{
    /// <summary>Green for right, red fading to grey for wrong.</summary>
    public static readonly AnswerColours Standard = new(
        new Color(0.2f, 0.74f, 0.3f), new Color(0.55f, 0.96f, 0.5f), new Color(0.08f, 0.46f, 0.16f),
        new Color(0.66f, 0.2f, 0.22f), new Color(0.42f, 0.38f, 0.4f), new Color(0.34f, 0.1f, 0.12f));

    /// <summary>A bluish green for right and a dark vermilion for wrong: hues that the common red-green deficiencies still tell apart, with a wider brightness step.</summary>
    public static readonly AnswerColours ColourSafe = new(
        new Color(0.1f, 0.76f, 0.66f), new Color(0.55f, 0.97f, 0.9f), new Color(0.02f, 0.4f, 0.36f),
        new Color(0.62f, 0.24f, 0.02f), new Color(0.36f, 0.26f, 0.2f), new Color(0.3f, 0.1f, 0.0f));
}
