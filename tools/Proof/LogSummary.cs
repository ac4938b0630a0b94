using System.Text;

namespace QuizMob.Proof;

/// <summary>What a run's logs said, over every log it read: the counts and the first lines word for word.</summary>
public sealed class LogSummary
{
    public long Warnings { get; private set; }

    public long Errors { get; private set; }

    public List<string> FirstErrors { get; } = new();

    public List<string> FirstWarnings { get; } = new();

    public void Add(LogTally log)
    {
        Errors += log.Errors;
        Warnings += log.Warnings;
        FirstErrors.AddRange(log.FirstErrors);
        FirstWarnings.AddRange(log.FirstWarnings);
    }

    /// <summary>Every error line is a fault of the run.</summary>
    public IEnumerable<string> Faults()
    {
        foreach (var line in FirstErrors)
        {
            yield return "error line: " + line;
        }
    }

    public void AppendTo(StringBuilder text)
    {
        text.AppendLine($"  log: {Errors} errors, {Warnings} warnings");
        foreach (var warning in FirstWarnings)
        {
            text.AppendLine("    warning: " + warning);
        }
    }
}
