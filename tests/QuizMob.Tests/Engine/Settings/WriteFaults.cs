using Microsoft.Data.Sqlite;
using QuizMob.Engine.Settings;

namespace QuizMob.Tests.Engine.Settings;

/// <summary>Makes the next <see cref="FailuresLeft"/> write attempts of a store fail as a full disk would.</summary>
internal sealed class WriteFaults
{
    public int FailuresLeft { get; set; }

    public int Attempts { get; private set; }

    public void BeforeAttempt()
    {
        Attempts++;
        if (FailuresLeft > 0)
        {
            FailuresLeft--;
            throw new SqliteException("database or disk is full", SqliteErrors.Full);
        }
    }
}
