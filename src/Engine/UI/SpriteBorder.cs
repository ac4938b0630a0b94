namespace QuizMob.Engine.UI;

/// <summary>The nine-slice border of a sprite in pixels: the parts that keep their size when it stretches.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top);
