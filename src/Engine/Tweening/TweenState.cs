/*
 * Tweens start as Playing; ResetForReplay revives a Complete one but not a Killed one.
 */
namespace QuizMob.Engine.Tweening;

internal enum TweenState
{
    Playing,
    Complete,
    Killed,
}
