using System.Globalization;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Social;

/// <summary>How long the player waits between two sendings of lives; the last one is kept across restarts.</summary>
public sealed class SendLivesTimeHandler(IConfigGetter<LivesConfig> config)
{
    public const string LastTimeKey = "LastTimeLivesWereSent";
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private DateTime lastTimeSent = ReadLastTime();

    /// <summary>Where the time comes from; the real clock unless a test sets another.</summary>
    public Func<DateTime> UtcNow { get; init; } = () => Clock.UtcNow;

    public bool CanShowSendLives()
    {
        var interval = config.Get().MinSecondsBetweenShowSendLivesAtStart;
        return interval >= 1 && (UtcNow() - lastTimeSent).TotalSeconds > interval;
    }

    public TimeSpan GetTimeToNextSendLives() =>
        lastTimeSent.AddSeconds(config.Get().MinSecondsBetweenShowSendLivesAtStart) - UtcNow();

    public void LivesWereSent()
    {
        lastTimeSent = UtcNow();
        CorvanePlayerPrefs.SetSecuredString(
            LastTimeKey,
            lastTimeSent.ToString(TimeFormat, CultureInfo.InvariantCulture)
        );
    }

    private static DateTime ReadLastTime() =>
        DateTime.TryParseExact(
            CorvanePlayerPrefs.GetSecuredString(LastTimeKey, ""),
            TimeFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var time
        )
            ? time
            : DateTime.MinValue;
}
