using System.Globalization;
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Ads.RewardedVideo;

/// <summary>The cooldown of each ad context, kept across restarts.</summary>
public interface IRewardedVideoCoolDowns
{
    bool IsPlacementEnabled(string rewardedVideoPlacementIdentifier);

    void VideoWasCompleted(string rewardedVideoPlacementIdentifier);

    bool IsInCooldown(string rewardedVideoPlacementIdentifier);

    string GetTimeLeftString(string rewardedVideoPlacementIdentifier);
}

/// <summary>Makes the stored slot of a context's last completed video.</summary>
public interface IRewardedVideoStoreFactory
{
    ILocalStorageString CreatePlayerPrefsSecuredString(string rewardedVideoPlacementIdentifier);
}

public sealed class RewardedVideoStoreFactory : IRewardedVideoStoreFactory
{
    public const string Domain = "RewardedVideoStore";
    public const string KeyPrefix = "WATCH_VIDEO_COOLDOWN";

    public ILocalStorageString CreatePlayerPrefsSecuredString(string rewardedVideoPlacementIdentifier) =>
        new PlayerPrefsSignedString(Domain, KeyPrefix + rewardedVideoPlacementIdentifier);
}

/// <summary>
/// A context is in cooldown for its configured seconds after a video of it was watched to the end; the time of that
/// is stored as UTC text, and a missing or tampered record counts as no video ever watched.
/// </summary>
public sealed class RewardedVideoCoolDowns(
    IAdConfigurationProvider configurationProvider,
    IRewardedVideoStoreFactory storeFactory,
    ICorvaneDateTime? clock = null
) : IRewardedVideoCoolDowns
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly ICorvaneDateTime clock = clock ?? new CorvaneDateTime();

    public bool IsPlacementEnabled(string rewardedVideoPlacementIdentifier) =>
        configurationProvider.GetRewardedVideoPlacementConfig(rewardedVideoPlacementIdentifier)?.IsActive == true;

    public void VideoWasCompleted(string rewardedVideoPlacementIdentifier) =>
        storeFactory
            .CreatePlayerPrefsSecuredString(rewardedVideoPlacementIdentifier)
            .Save(clock.UtcNow.ToString(TimeFormat, CultureInfo.InvariantCulture));

    public bool IsInCooldown(string rewardedVideoPlacementIdentifier) =>
        SecondsLeft(rewardedVideoPlacementIdentifier) > 0;

    /// <summary>"05:09" under an hour, else hours (all of them, days too), minutes and seconds: "26:00:00".</summary>
    public string GetTimeLeftString(string rewardedVideoPlacementIdentifier)
    {
        var seconds = SecondsLeft(rewardedVideoPlacementIdentifier);
        if (seconds < 1)
            return "";
        var left = TimeSpan.FromSeconds(seconds);
        var hours = (int)left.TotalHours;
        return hours < 1
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", left.Minutes, left.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, left.Minutes, left.Seconds);
    }

    private int SecondsLeft(string context)
    {
        if (configurationProvider.GetRewardedVideoPlacementConfig(context) is not { } entry)
            return 0;
        var stored = storeFactory.CreatePlayerPrefsSecuredString(context).Load();
        if (
            !DateTime.TryParseExact(
                stored,
                TimeFormat,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var completed
            )
        )
            return int.MinValue;
        var left = entry.CoolDownInSeconds - (clock.UtcNow - completed).TotalSeconds;
        return (int)Math.Clamp(Math.Truncate(left), int.MinValue, int.MaxValue);
    }
}
