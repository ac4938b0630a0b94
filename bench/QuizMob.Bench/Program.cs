using System.Diagnostics;
using QuizMob.Bench;

var figures = new TickCostBenchmark(components: 10_000, tweens: 1_000).Run(warmupTicks: 600, measuredTicks: 3_000);
Console.WriteLine("QuizMob engine figures (Release, one thread)");
Console.WriteLine($"  world tick, {figures.Components} components + {figures.Tweens} running tweens:");
Console.WriteLine($"    mean   {figures.MeanMicroseconds,8:F1} us/tick");
Console.WriteLine($"    median {figures.MedianMicroseconds,8:F1} us/tick");
Console.WriteLine($"    p99    {figures.P99Microseconds,8:F1} us/tick");
Console.WriteLine($"  allocated in steady ticks: {figures.BytesPerTick:F1} bytes/tick ({figures.TotalBytes} bytes over {figures.Ticks} ticks)");
Console.WriteLine($"  stopwatch resolution: {1e9 / Stopwatch.Frequency:F0} ns");
