using System.Globalization;

namespace CorvaneModules.UserSupport.View;

/// <summary>How long ago a message was written, as its bubble and its picture show it.</summary>
public static class MessageDates
{
    /// <summary>"5 minutes ago"; empty for an unreadable time and for one more than 30 days back.</summary>
    public static string RelativeText(string? createdAt)
    {
        if (
            !DateTime.TryParse(
                createdAt,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var written
            )
        )
            return "";
        return PrettyDate.GetPrettyDate(written, Clock.UtcNow) ?? "";
    }
}
