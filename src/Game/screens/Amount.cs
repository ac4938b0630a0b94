using System.Globalization;

namespace QuizMob.Game.Screens;

/// <summary>
/// Money and gold as a player reads them: exact below ten thousand, then in thousands, millions
/// and billions with at most three figures ("12.3K", "456K", "5M", "2.15B"), so a rich save's
/// amounts fit their boxes.
/// </summary>
public static class Amount
{
    private const long Exact = 10_000;

    public static string Short(long value)
    {
        if (value < 0)
        {
            return "-" + Short(-value);
        }

        if (value < Exact)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        (double scaled, string unit) = value switch
        {
            < 1_000_000 => (value / 1e3, "K"),
            < 1_000_000_000 => (value / 1e6, "M"),
            _ => (value / 1e9, "B"),
        };

        // Rounded down, so a count never shows more than there is.
        string format = scaled < 10 ? "0.##" : scaled < 100 ? "0.#" : "0";
        double step = scaled < 10 ? 100 : scaled < 100 ? 10 : 1;
        return (Math.Floor(scaled * step) / step).ToString(format, CultureInfo.InvariantCulture) + unit;
    }
}
