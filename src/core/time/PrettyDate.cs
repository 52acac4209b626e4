namespace Corvane;

/// <summary>Says in English how long ago a local date was.</summary>
public static class PrettyDate
{
    /// <summary>Gives null for a date more than 30 days back, or a day or more ahead.</summary>
    public static string? GetPrettyDate(DateTime date) => GetPrettyDate(date, Clock.Now);

    /// <summary>The same against a clock of the caller's, such as a service-corrected one.</summary>
    public static string? GetPrettyDate(DateTime date, DateTime now)
    {
        var age = now - date;
        return age.Days switch
        {
            < 0 or > 30 => null,
            0 => (int)age.TotalMinutes switch
            {
                < 1 => "just now",
                1 => "1 minute ago",
                < 60 => $"{age.Minutes} minutes ago",
                < 120 => "1 hour ago",
                _ => $"{age.Hours} hours ago",
            },
            1 => "yesterday",
            < 7 => $"{age.Days} days ago",
            _ => $"{(age.Days + 6) / 7} weeks ago",
        };
    }
}
