namespace QuizMob.Bench;

internal sealed record RendererFigures(
    string Scene,
    int Width,
    int Height,
    int Runners,
    int Frames,
    double Seconds,
    double CpuSeconds,
    double MeanMilliseconds,
    double P99Milliseconds,
    int DrawCalls,
    int Triangles,
    int RenderersDrawn,
    int RenderersCulled,
    int Particles,
    long TotalBytes,
    int SteadyFrames,
    long SteadyDrawingBytes,
    int FirstDrawingFrames,
    string Adapter)
{
    public double FramesPerSecond => Frames / Seconds;

    /// <summary>Processor time of all the process's threads (the software rasteriser's among them) per frame, which a busy machine inflates far less than the frame rate.</summary>
    public double CpuMillisecondsPerFrame => CpuSeconds * 1000.0 / Frames;

    public double BytesPerFrame => TotalBytes / (double)Frames;

    /// <summary>What the drawing allocated in a steady frame, on average; NaN when there was none.</summary>
    public double DrawingBytesPerSteadyFrame => SteadyFrames == 0 ? double.NaN : SteadyDrawingBytes / (double)SteadyFrames;
}
