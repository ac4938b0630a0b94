using System.Diagnostics;
using System.Globalization;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;

namespace QuizMob.Tests.Engine.Settings;

/// <summary>
/// Kills a process that is writing settings and checks that every write it reported as done is
/// still in the file. The writer is tests/SettingsWriter, copied beside this assembly at build.
/// </summary>
public sealed class SqliteSettingsStoreCrashTests : IDisposable
{
    private const int WantedAcknowledgements = 200;
    private static readonly TimeSpan WriteTimeLimit = TimeSpan.FromSeconds(3);

    private readonly TempFolder _folder = new();

    [Fact]
    public async Task Every_acknowledged_write_survives_the_writer_being_killed()
    {
        var path = _folder.File("settings.db");
        // Later rounds also start from a file left behind by a killed writer.
        for (var round = 0; round < 3; round++)
        {
            var first = ReadCounter(path) + 1;
            var (lastAcknowledged, stderr) = await RunWriterAndKillIt(path);

            Assert.True(lastAcknowledged >= first + 20, $"round {round}: the writer got from {first} only to {lastAcknowledged}; stderr: {stderr}");
            var sink = new CapturingLogSink();
            var log = new Log();
            log.AddSink(sink);
            using var store = new SqliteSettingsStore(path, log);
            var counter = store.GetInt("counter", -1);
            Assert.True(counter >= lastAcknowledged, $"round {round}: counter is {counter} but the writer acknowledged {lastAcknowledged}");
            // Each k{i} is written before counter reaches i, so all of them up to counter must be there.
            for (var i = 0; i <= counter; i++)
            {
                Assert.Equal(i, store.GetInt($"k{i}", -1));
            }

            Assert.Empty(sink.Entries);
        }
    }

    public void Dispose() => _folder.Dispose();

    private static int ReadCounter(string path)
    {
        using var store = new SqliteSettingsStore(path, new Log());
        return store.GetInt("counter", -1);
    }

    private static async Task<(int LastAcknowledged, string Stderr)> RunWriterAndKillIt(string path)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "settings-writer", "SettingsWriter.dll");
        Assert.True(File.Exists(writer), $"missing {writer}; building QuizMob.Tests should copy it there");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(path);
        // Far more than it gets through before the kill; the bound only matters if the kill never comes.
        start.ArgumentList.Add("10000000");

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the settings writer");
        var stderr = process.StandardError.ReadToEndAsync();
        var lastAcknowledged = -1;
        try
        {
            using var timeLimit = new CancellationTokenSource(WriteTimeLimit);
            for (var seen = 0; seen < WantedAcknowledgements; seen++)
            {
                var line = await process.StandardOutput.ReadLineAsync(timeLimit.Token);
                if (line is null)
                {
                    break;
                }

                lastAcknowledged = int.Parse(line, NumberStyles.None, CultureInfo.InvariantCulture);
            }
        }
        catch (OperationCanceledException)
        {
            // Out of time: check whatever was acknowledged so far.
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }

        return (lastAcknowledged, await stderr);
    }
}
