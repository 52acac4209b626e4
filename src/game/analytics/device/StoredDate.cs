using System.Globalization;

namespace CorvaneModules.SystemInformation;

/// <summary>The text form in which the install time and the old timers keep a moment.</summary>
internal static class StoredDate
{
    private const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Null for a text that is empty or broken.</summary>
    public static DateTime? Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return DateHelper.ParseDateTimeCultureSafe(text, Format);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
