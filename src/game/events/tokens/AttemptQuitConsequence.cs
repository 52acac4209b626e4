using System.Globalization;

namespace CorvaneModules.Tokens;

/// <summary>
/// The giving-up dialog's warning for an event that pays a won level by its attempt: what a win gives now against what it
/// gives after another try.
/// </summary>
public static class AttemptQuitConsequence
{
    /// <summary>The quit record's text, the amounts named as <paramref name="amounts"/> ("Tokens", "Points").</summary>
    public static string DescribeForAnalytics(string amounts, int current, int next) =>
        amounts
        + " to be gained currently: "
        + current.ToString(CultureInfo.InvariantCulture)
        + " | "
        + amounts
        + " to be gained from next attempt: "
        + next.ToString(CultureInfo.InvariantCulture);
}
