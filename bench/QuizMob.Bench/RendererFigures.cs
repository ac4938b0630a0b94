namespace QuizMob.Bench;

internal sealed record RendererFigures(
    string Scene,
    int Width,
    int Height,
    int Runners,
    int Frames,
    double Seconds,
    double MeanMilliseconds,
    double P99Milliseconds,
    int DrawCalls,
    int Triangles,
    int RenderersDrawn,
    int RenderersCulled,
    int Particles,
    long TotalBytes,
    string Adapter)
{
    public double FramesPerSecond => Frames / Seconds;

    public double BytesPerFrame => TotalBytes / (double)Frames;
}
