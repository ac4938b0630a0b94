using Microsoft.Data.Sqlite;

namespace QuizMob.Tests.Engine.Settings;

/// <summary>Makes the next <see cref="FailuresLeft"/> write attempts of a store fail as a disk error would.</summary>
internal sealed class WriteFaults
{
    private const int SqliteIoError = 10;

    public int FailuresLeft { get; set; }

    public int Attempts { get; private set; }

    public void BeforeAttempt()
    {
        Attempts++;
        if (FailuresLeft > 0)
        {
            FailuresLeft--;
            throw new SqliteException("disk I/O error", SqliteIoError);
        }
    }
}
