/*
 * Names the single music track, with its value fixed at 0.
 */
namespace QuizMob.Game.Services;

public enum Music_Type
{
    Music_1 = 0,
}
