namespace CorvaneModules.Teams.Analytics;

public static class TeamActivityAnalyticsTypes
{
    public const string REQUEST_TYPE_AUTOMATIC = "AUTOMATIC";
    public const string REQUEST_TYPE_REQUEST = "REQUEST";
    public const string REQUEST_TYPE_INVITE = "INVITE";
    public const string REQUEST_TYPE_ACCEPT = "ACCEPT";
    public const string LEAVE_TYPE_MANUAL = "MANUAL";
    public const string LEAVE_TYPE_KICKED = "KICKED";
}
