/*
 * Tells RoutineRunner which pass resumes a waiting routine and on what condition.
 */
namespace QuizMob.Engine.Timing;

internal enum RoutineWaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Routine,
}
