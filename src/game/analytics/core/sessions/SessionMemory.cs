/*
 * Keeps the user id, first-session flag, last active time and session id in the preferences, so
 * that the next session can report how the previous one ended. A pause writes the time; logging
 * the default events reads the old time and id before it stores the new id.
 */
using System.Globalization;

namespace CorvaneModules.Analytics;

/// <summary>What one session leaves in the preferences for the next.</summary>
internal static class SessionMemory
{
    private const string UserKey = "CorvaneAnalyticsLastUserId";
    private const string FirstKey = "CorvaneAnalyticsIsFirstSession";
    private const string ActiveKey = "CorvaneAnalyticsLastActiveTimestamp";
    private const string SessionKey = "CorvaneAnalyticsLastSessionId";

    public static string LastUserId
    {
        get => CorvanePlayerPrefs.GetString(UserKey);
        set => CorvanePlayerPrefs.SetString(UserKey, value);
    }

    public static bool IsFirstSession
    {
        // True when nothing is stored, so a fresh install counts as a first session.
        get => CorvanePlayerPrefs.GetBool(FirstKey, true);
        set => CorvanePlayerPrefs.SetBool(FirstKey, value);
    }

    /// <summary>0 when there is none, or none that can be read. Older versions wrote a decimal comma.</summary>
    public static double LastActiveTimestamp
    {
        // The comma must go first, since the invariant culture takes it for a thousands separator:
        // "1700000000,5" would lose its decimal point. The upper bound keeps the value within what
        // a DateTime can hold, and NaN fails the comparison and gives 0 as well.
        get =>
            double.TryParse(
                CorvanePlayerPrefs.GetString(ActiveKey).Replace(',', '.'),
                CultureInfo.InvariantCulture,
                out var seconds
            )
            && seconds <= DateTime.MaxValue.ToUtcEpoch() - 1
                ? seconds
                : 0;
        set => CorvanePlayerPrefs.SetString(ActiveKey, value.ToString(CultureInfo.InvariantCulture));
    }

    public static string LastSessionId
    {
        get => CorvanePlayerPrefs.GetString(SessionKey);
        set => CorvanePlayerPrefs.SetString(SessionKey, value);
    }
}
