/*
 * Keeps the words for the type and state fields of the team events in one place; the start of each
 * constant's name tells which field it is for.
 */
namespace CorvaneModules.Teams.Analytics;

public static class TeamActivityAnalyticsTypes
{
    public const string REQUEST_TYPE_AUTOMATIC = "AUTOMATIC";
    public const string REQUEST_TYPE_REQUEST = "REQUEST";
    public const string REQUEST_TYPE_INVITE = "INVITE";
    public const string REQUEST_TYPE_ACCEPT = "ACCEPT";
    public const string LEAVE_TYPE_MANUAL = "MANUAL";
    public const string LEAVE_TYPE_KICKED = "KICKED";
    public const string ACTIVITY_TYPE_LIFE = "LIFE";
    public const string ACTIVITY_TYPE_BOOSTER = "BOOSTER";
    /// <summary>
    /// Only a prefix, to be completed with the outcome: with SUCCESS added it gives
    /// LEVEL_HELP_SUCCESS.
    /// </summary>
    public const string ACTIVITY_TYPE_LEVEL_HELP = "LEVEL_HELP_";
    public const string ACTIVITY_TYPE_LEVEL_HELPS = "LEVEL_HELPS";
    public const string ACTIVITY_STATE_REQUEST = "REQUEST";
    public const string ACTIVITY_STATE_ACCEPT = "ACCEPT";
}
