using System.Globalization;
using System.Text;

namespace Corvane;

/// <summary>Numbers local days and hours from 1 January 2014, and reads stored dates.</summary>
public static class DateHelper
{
    private const string FormatLetters = "dfFghHKmMstyz";

    private static readonly DateTime referenceTime = new(2014, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public static int GetDayID() => GetDayIDFromDate(Clock.Now);

    public static int GetDayIDFromDate(DateTime date) => (date - referenceTime).Days;

    public static DateTime GetLocalTimeFromDayID(int dayId) => referenceTime.AddDays(dayId);

    public static DateTime DateTimeFromDayId(int dayId) => GetLocalTimeFromDayID(dayId);

    public static int GetHourID() => (int)(Clock.Now - referenceTime).TotalHours;

    /// <summary>The whole days from the first date to the second.</summary>
    public static int DifferenceInDays(DateTime d1, DateTime d2, bool absolute) =>
        absolute ? Math.Abs((d2 - d1).Days) : (d2 - d1).Days;

    public static DateTime DefaultTime() => new(2000, 1, 1);

    /// <summary>Gives <see cref="DateTime.MinValue"/> for a text that does not match the format.</summary>
    public static DateTime GetDateTimeFromString(string? text, string format) =>
        DateTime.TryParseExact(text, format, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date)
            ? date
            : DateTime.MinValue;

    public static DateTime GetDateTimeFromUnixTimestamp(long seconds) =>
        DateTime.SpecifyKind(seconds.ToDateTimeFromEpoch(), DateTimeKind.Unspecified);

    /// <summary>Whole seconds since 1970; a date without a kind counts as local.</summary>
    public static double GetUnixTimestampFromDateTime(DateTime date) => Math.Floor(date.ToUniversalTime().ToUtcEpoch());

    /// <summary>Parses an all-numeric date whatever separators the culture that wrote it put between the numbers.</summary>
    public static DateTime ParseDateTimeCultureSafe(string value, string format)
    {
        var plainValue = new StringBuilder();
        var plainFormat = new StringBuilder();
        var position = 0;
        foreach (var symbol in format)
        {
            if (FormatLetters.Contains(symbol))
            {
                plainFormat.Append(symbol);
                while (position < value.Length && char.IsAsciiDigit(value[position]))
                    plainValue.Append(value[position++]);
            }
            else
            {
                plainFormat.Append('_');
                plainValue.Append('_');
                position++;
            }
        }
        return DateTime.ParseExact(plainValue.ToString(), plainFormat.ToString(), CultureInfo.CurrentCulture);
    }
}
