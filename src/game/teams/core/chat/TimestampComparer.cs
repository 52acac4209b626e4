using System.Globalization;

namespace CorvaneModules.Teams;

/// <summary>
/// Compares the service's times as moments in UTC, parsed round trip. A text that does not parse comes before every
/// one that does, and two that do not are equal.
/// </summary>
public sealed class TimestampComparer : ITimestampComparer
{
    public int Compare(string timeA, string timeB) =>
        (Parse(timeA), Parse(timeB)) switch
        {
            ({ } a, { } b) => Math.Sign(a.CompareTo(b)),
            (null, null) => 0,
            (null, _) => -1,
            _ => 1,
        };

    public bool IsTimeALaterThanTimeB(string timeA, string timeB) => Compare(timeA, timeB) > 0;

    /// <summary>A text without a zone counts as UTC, which is what the service writes.</summary>
    public static DateTime? Parse(string? text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at)
            ? at.UtcDateTime
            : null;
}
