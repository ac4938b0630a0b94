using System.Diagnostics;

namespace QuizMob.Tests.Proof;

/// <summary>Runs a command of the proof tool (built beside the tests) in a process of its own.</summary>
internal static class ProofCommand
{
    public static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(3);

    public static (int ExitCode, string Output) Run(params string[] arguments)
    {
        using var process = Start(arguments);
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeLimit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        return (process.HasExited ? process.ExitCode : -1, output.Result + error.Result);
    }

    /// <summary>Starts a command and leaves it running; its output is redirected, for the caller to read or drop.</summary>
    public static Process Start(params string[] arguments)
    {
        string tool = typeof(QuizMob.Proof.SoakRun).Assembly.Location;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(tool);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("The proof tool did not start.");
    }
}
