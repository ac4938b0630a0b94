namespace QuizMob.Game.State;

/// <summary>A shipped table that breaks its text format, named by file, line and cell.</summary>
public sealed class TableFormatException : Exception
{
    public TableFormatException(string file, int line, int cell, string problem)
        : base(cell >= 0 ? $"{file}, line {line}, cell {cell}: {problem}" : $"{file}, line {line}: {problem}")
    {
        File = file;
        Line = line;
        Cell = cell;
    }

    public string File { get; }

    /// <summary>Line number counted from 1, the header being line 1.</summary>
    public int Line { get; }

    /// <summary>Cell number counted from 0, or -1 for a problem of the whole line.</summary>
    public int Cell { get; }
}
