/*
 * Numbers the sounds 0 to 12 without gaps, the five Dead values coming first.
 */
namespace QuizMob.Game.Services;

public enum Sound_Type
{
    Dead_1 = 0,
    Dead_2 = 1,
    Dead_3 = 2,
    Dead_4 = 3,
    Dead_5 = 4,
    Cheer = 5,
    Revive = 6,
    Collect = 7,
    Rally = 8,
    Upgrade = 9,
    Accumulate = 10,
    Accumulate_In = 11,
    OpenBox = 12,
}
