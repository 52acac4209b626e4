using System.Globalization;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The frames that <c>--frames</c> names, whose cost the frame figures report whatever their rank: a frame made
/// cheaper drops out of the slowest six, and its number names the same frame in another run or build.
/// </summary>
internal static class FollowedFrames
{
    public const string Variable = "ORVELIND_BENCH_FRAMES";

    /// <summary>The numbers that the figure's process was given, none if it was given none.</summary>
    public static IReadOnlySet<int> Asked =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } text && TryParse(text, out var numbers)
            ? numbers
            : new HashSet<int>();

    public static bool TryParse(string text, out HashSet<int> numbers)
    {
        numbers = [];
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1)
                return false;
            numbers.Add(number);
        }
        return numbers.Count > 0;
    }
}
