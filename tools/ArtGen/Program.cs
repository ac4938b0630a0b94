/*
 * Finds the concrete generator classes in the assembly by reflection, sorts them by ordinal name
 * and runs those named in the arguments, or the whole set when none is named. Names are checked
 * before the first generator runs, so a mistyped one ends with exit code 2 and writes nothing.
 */
using System.Reflection;
using QuizMob.ArtGen;

// Regenerates the game's committed art and sounds: dotnet run --project tools/ArtGen -- [name ...] [--content DIR]
var generators = typeof(IArtGenerator).Assembly.GetTypes()
    .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IArtGenerator).IsAssignableFrom(t))
    .Select(t => (IArtGenerator)Activator.CreateInstance(t)!)
    .OrderBy(g => g.Name, StringComparer.Ordinal)
    .ToList();

string contentRoot = ContentFolder.Find();
var wanted = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    // A trailing "--content" without a folder falls through to the names and is reported as
    // unknown.
    if (args[i] == "--content" && i + 1 < args.Length)
    {
        contentRoot = Path.GetFullPath(args[++i]);
    }
    else
    {
        wanted.Add(args[i]);
    }
}

var unknown = wanted.Where(w => generators.All(g => g.Name != w)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"Unknown generator(s): {string.Join(", ", unknown)}. Known: {string.Join(", ", generators.Select(g => g.Name))}.");
    return 2;
}

foreach (var generator in generators.Where(g => wanted.Count == 0 || wanted.Contains(g.Name)))
{
    var started = System.Diagnostics.Stopwatch.StartNew();
    generator.Generate(contentRoot);
    Console.WriteLine($"{generator.Name}: {generator.OutputFiles().Count} files in {started.ElapsedMilliseconds} ms");
}

return 0;
