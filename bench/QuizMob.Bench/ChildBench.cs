using System.Diagnostics;
using System.Globalization;

namespace QuizMob.Bench;

/// <summary>
/// A bench row measured by a process of its own: this bench again with other arguments, so that
/// a window or a long soak neither shares nor inherits this process's memory and threads. A
/// renderer row needs a display; without one it runs under a virtual display (xvfb-run) when the
/// machine has it. The child's lines are echoed as they come and kept for the summary.
/// </summary>
internal static class ChildBench
{

    private const string VirtualDisplay = "/usr/bin/xvfb-run";

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    public static bool CanDraw => HasDisplay || File.Exists(VirtualDisplay);

    /// <summary>A virtual screen for a portrait window of full HD and the window bars around it.</summary>
    public const string LargeScreen = "1200x2000";

    private const string SmallScreen = "1280x1024";

    /// <summary>Runs the bench with <paramref name="arguments"/>; its lines, or null when it failed.</summary>
    public static List<string>? Run(bool needsDisplay, params string[] arguments) => Run(needsDisplay ? ChildDisplay.Any : ChildDisplay.None, arguments);

    /// <summary>Runs the bench with <paramref name="arguments"/> on the given display; its lines, or null when it failed.</summary>
    public static List<string>? Run(ChildDisplay display, params string[] arguments)
    {
        using var child = Start(display, Environment.ProcessPath!, arguments, redirect: true);
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine(line);
            lines.Add(line);
        }

        child.WaitForExit();
        return child.ExitCode == 0 ? lines : null;
    }

    /// <summary>
    /// Starts <paramref name="program"/> on the given display. A window larger than the usual
    /// screen gets a virtual display of its own wherever there is xvfb-run, since a window the
    /// screen cannot hold would not draw all its pixels.
    /// </summary>
    public static Process Start(ChildDisplay display, string program, IEnumerable<string> arguments, bool redirect)
    {
        bool ownScreen = display == ChildDisplay.Large ? File.Exists(VirtualDisplay) : display == ChildDisplay.Any && !HasDisplay;
        string screen = display == ChildDisplay.Large ? LargeScreen : SmallScreen;
        var start = ownScreen
            ? new ProcessStartInfo(VirtualDisplay, ["-a", "-s", $"-screen 0 {screen}x24", program, .. arguments])
            : new ProcessStartInfo(program, arguments);
        start.RedirectStandardOutput = redirect;
        start.UseShellExecute = false;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return Process.Start(start) ?? throw new InvalidOperationException($"The bench could not start {program}.");
    }

    /// <summary>The number after "<paramref name="label"/>:" on the first line that has it.</summary>
    public static double? Figure(List<string>? lines, string label)
    {
        foreach (var line in lines ?? [])
        {
            int at = line.IndexOf(label + ":", StringComparison.Ordinal);
            if (at < 0)
            {
                continue;
            }

            var rest = line[(at + label.Length + 1)..].TrimStart();
            int end = 0;
            while (end < rest.Length && (char.IsDigit(rest[end]) || rest[end] == '.'))
            {
                end++;
            }

            if (double.TryParse(rest[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
            {
                return value;
            }
        }

        return null;
    }
}
