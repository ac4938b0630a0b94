using System.Diagnostics;
using QuizMob.Bench;

var figures = new TickCostBenchmark(components: 10_000, tweens: 1_000).Run(warmupTicks: 600, measuredTicks: 3_000);
Console.WriteLine("QuizMob engine figures (Release, one thread)");
Console.WriteLine($"  world tick, {figures.Components} components + {figures.Tweens} running tweens:");
Console.WriteLine($"    mean   {figures.MeanMicroseconds,8:F1} us/tick");
Console.WriteLine($"    median {figures.MedianMicroseconds,8:F1} us/tick");
Console.WriteLine($"    p99    {figures.P99Microseconds,8:F1} us/tick");
Console.WriteLine($"  allocated in steady ticks: {figures.BytesPerTick:F1} bytes/tick ({figures.TotalBytes} bytes over {figures.Ticks} ticks)");
foreach (bool avoidance in new[] { false, true })
{
    var crowd = new CrowdNavigationBenchmark(runners: 130).Run(warmupSteps: 300, measuredSteps: 3_000, avoidance);
    Console.WriteLine($"  navigation step, 130 runners, avoidance {(avoidance ? "on " : "off")}: {crowd.MeanMicroseconds,7:F1} us/step, {crowd.BytesPerStep:F1} bytes/step");
}

foreach (bool flying in new[] { false, true })
{
    var physics = new CrowdPhysicsBenchmark(runners: 130).Run(warmupSteps: 120, measuredSteps: 600, flying);
    Console.WriteLine($"  physics step, 130 runners {(flying ? "flying  " : "standing")}, 4 panels, 4 hit volumes: {physics.MeanMicroseconds,7:F1} us/step, {physics.BytesPerStep:F1} bytes/step");
}

Console.WriteLine($"  stopwatch resolution: {1e9 / Stopwatch.Frequency:F0} ns");
