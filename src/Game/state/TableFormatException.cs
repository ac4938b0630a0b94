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

    /// <summary>A problem of the whole file, such as its absence: no line or cell to name.</summary>
    public TableFormatException(string file, string problem)
        : base($"{file}: {problem}")
    {
        File = file;
        Cell = -1;
    }

    public string File { get; }

    /// <summary>Line number counted from 1, the header being line 1; 0 for a problem of the whole file.</summary>
    public int Line { get; }

    /// <summary>Cell number counted from 0, or -1 for a problem of the whole line or file.</summary>
    public int Cell { get; }
}
