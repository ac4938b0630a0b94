namespace QuizMob.Engine.Audio;

/// <summary>
/// Where a long clip's samples lie in its file, so a player reads them as it plays instead of the
/// clip holding them: a way to open the file again, and the first byte and length of the samples.
/// </summary>
public sealed record PcmRegion(Func<Stream> Open, long Offset, long Length);
