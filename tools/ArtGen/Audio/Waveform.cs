/*
 * Oscillator.Next chooses its formula by these values, with Pulse as the fallback.
 */
namespace QuizMob.ArtGen.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Pulse,
}
