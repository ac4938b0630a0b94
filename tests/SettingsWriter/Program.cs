using System.Globalization;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;

// Usage: SettingsWriter <settings file> <writes>
// Carries on from the "counter" already in the file: for each following i, sets "k{i}" = i, then
// "counter" = i, then prints i once both calls have returned.
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var writes))
{
    Console.Error.WriteLine("usage: SettingsWriter <settings file> <writes>");
    return 2;
}

var log = new Log();
log.AddSink(new ConsoleLogSink());
using var store = new SqliteSettingsStore(args[0], log);
var first = store.GetInt("counter", -1) + 1;
for (var i = first; i < first + writes; i++)
{
    store.SetInt($"k{i}", i);
    store.SetInt("counter", i);
    Console.Out.WriteLine(i.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}

return 0;
