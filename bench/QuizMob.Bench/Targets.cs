/*
 * Collects measured values with their limits through AtMost and AtLeast, in call order, and Print
 * then writes one line for each with a verdict. The verdict exists only as console text.
 */
namespace QuizMob.Bench;

/// <summary>The figures of one run against the game's frame and memory budget, printed last.</summary>
internal sealed class Targets
{
    private readonly List<(string Name, double? Value, string Unit, double Limit, bool AtMost)> _rows = new();

    public void AtMost(string name, double? value, string unit, double limit) => _rows.Add((name, value, unit, limit, true));

    public void AtLeast(string name, double? value, string unit, double limit) => _rows.Add((name, value, unit, limit, false));

    public void Print()
    {
        Console.WriteLine("QuizMob against its targets");
        foreach (var (name, value, unit, limit, atMost) in _rows)
        {
            // A null value was not measured. A value equal to its limit is met in both directions,
            // while NaN fails either comparison and prints MISSED.
            string verdict = value is not { } v ? "not measured"
                : (atMost ? v <= limit : v >= limit) ? "met"
                : "MISSED";
            string figure = value is { } shown ? $"{shown,10:F2} {unit}" : $"{"-",10} {unit}";
            Console.WriteLine($"  {name,-52} {figure,-16} target {(atMost ? "<=" : ">=")} {limit:G} {unit,-10} {verdict}");
        }
    }
}
