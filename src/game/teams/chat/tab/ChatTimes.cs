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
        return PrettyDate.GetPrettyDate(at, now) is { } pretty ? L.Get(pretty) : L.Get("More than a month ago.");
    }
}
