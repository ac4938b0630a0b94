using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;

namespace QuizMob.Scenes.Prefabs.Effects;

/// <summary>
/// How a one-shot burst's particles look: a particle picture tinted between two colours, a
/// lifetime and a size, a size that grows (or shrinks) from <see cref="GrowFrom"/> to
/// <see cref="GrowTo"/> times over the life, full colour until <see cref="FadeFrom"/> of the life and
/// then fading out.
/// </summary>
public readonly record struct BurstLook(
    string Texture,
    Color Color,
    Color Alternative,
    FloatRange Lifetime,
    FloatRange Size,
    float GrowFrom,
    float GrowTo,
    float FadeFrom,
    ShaderKind Shader = ShaderKind.Transparent);
