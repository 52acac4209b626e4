using CorvaneModules.UserSettings;

namespace CorvaneModules.CollectionLeague;

/// <summary>What the views last showed, so that the next showing animates from there.</summary>
public interface ICollectionLeagueShownProgressInfo
{
    int LastShownQualificationProgress { get; set; }

    int LastShownGroupGoalProgress { get; set; }

    int LastShownLeaderboardRank { get; set; }
}

/// <inheritdoc cref="ICollectionLeagueShownProgressInfo"/>
/// <remarks>Unlike the score, it is the same on a teammate's level: it records what was seen.</remarks>
public sealed class CollectionLeagueShownProgressInfo(
    ICollectionLeagueActivation activation,
    IUserSettings userSettings
) : ICollectionLeagueShownProgressInfo
{
    private CollectionLeagueInstanceCustomData? Data =>
        activation.HasActiveFeature() ? activation.GetInstanceCustomData() : null;

    private void Change(Action<CollectionLeagueInstanceCustomData> change)
    {
        if (Data is not { } data)
            return;
        change(data);
        userSettings.SaveLocalSettings();
    }

    public int LastShownQualificationProgress
    {
        get => Data?.LastShownQualificationProgress ?? 0;
        set => Change(data => data.LastShownQualificationProgress = value);
    }

    public int LastShownGroupGoalProgress
    {
        get => Data?.LastShownGroupGoalProgress ?? 0;
        set => Change(data => data.LastShownGroupGoalProgress = value);
    }

    public int LastShownLeaderboardRank
    {
        get => Data?.LastShownLeaderboardRank ?? 0;
        set => Change(data => data.LastShownLeaderboardRank = value);
    }
}
