using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>How long ago a line was written, against the team clock; a time that does not parse shows nothing.</summary>
public static class ChatTimes
{
    public static string Ago(string createdAt, DateTime now)
    {
        if (TimestampComparer.Parse(createdAt) is not { } at)
            return "";
        var ago = now - at;
        return ago.TotalMinutes switch
        {
            < 1 => L.Get("just now"),
            < 60 => string.Format(CultureInfo.InvariantCulture, L.Get("{0} min ago"), (int)ago.TotalMinutes),
            < 60 * 24 => string.Format(CultureInfo.InvariantCulture, L.Get("{0} h ago"), (int)ago.TotalHours),
            > 60 * 24 * 30 => L.Get("More than a month ago."),
            _ => string.Format(CultureInfo.InvariantCulture, L.Get("{0} d ago"), (int)ago.TotalDays),
        };
    }
}
