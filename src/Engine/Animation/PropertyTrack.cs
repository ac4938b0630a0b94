using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;

namespace QuizMob.Engine.Animation;

/// <summary>A keyframed number applied to anything on the object at a path, such as a colour's alpha.</summary>
public sealed record PropertyTrack(string Path, Curve Curve, Action<SceneObject, float> Apply);
