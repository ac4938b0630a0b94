using System.Runtime.InteropServices;

namespace QuizMob.Desktop;

/// <summary>
/// A polite stop (SIGTERM, as the system sends at log-out or shut-down) closes the game as a quit
/// does, so that the changes it holds, those the disk refused included, are tried once more before
/// the process ends. The signal waits a few seconds for that; a game that does not get there in
/// time is ended by the system as before.
/// </summary>
public sealed class PoliteStop : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly PosixSignalRegistration _registration;
    private readonly ManualResetEventSlim _closed = new();
    private readonly Lock _gate = new();
    private Action? _ask;
    private bool _requested;

    public PoliteStop()
    {
        _registration = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    }

    /// <summary>Whom to ask to stop; asked at once if the signal came before.</summary>
    public void AskThrough(Action ask)
    {
        lock (_gate)
        {
            _ask = ask;
            if (!_requested)
            {
                return;
            }
        }

        ask();
    }

    /// <summary>The game has closed and its saves are flushed: the process may end.</summary>
    public void Closed() => _closed.Set();

    public void Dispose()
    {
        _registration.Dispose();
        _closed.Set();
    }

    private void OnSignal(PosixSignalContext context)
    {
        Action? ask;
        lock (_gate)
        {
            _requested = true;
            ask = _ask;
        }

        ask?.Invoke();
        // Holding the signal keeps the process alive until the game has closed; past the patience the system ends it.
        context.Cancel = _closed.Wait(Patience);
    }
}
