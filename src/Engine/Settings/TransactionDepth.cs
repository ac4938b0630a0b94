namespace QuizMob.Engine.Settings;

/// <summary>How deep a store is in nested groups of changes; a commit without its begin is a fault of the caller.</summary>
internal struct TransactionDepth
{
    private int _depth;

    public readonly bool IsOpen => _depth > 0;

    public void Begin() => _depth++;

    /// <summary>Closes the innermost group; true when it was the outermost, whose changes are now due.</summary>
    public bool Commit()
    {
        if (_depth == 0)
        {
            throw new InvalidOperationException("A settings transaction was committed that was never begun.");
        }

        return --_depth == 0;
    }
}
