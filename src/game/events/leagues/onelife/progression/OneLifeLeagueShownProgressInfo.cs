using CorvaneModules.UserSettings;

namespace CorvaneModules.OneLifeLeague;

/// <summary>What the views last showed, so that the next showing animates from there.</summary>
public interface IOneLifeLeagueShownProgressInfo
{
    int LastShownQualificationProgress { get; set; }

    int LastShownGroupGoalProgress { get; set; }

    int LastShownPendingLeaderboardRank { get; set; }

    int LastShownCommittedLeaderboardRank { get; set; }

    void ClearLastShownPendingRank();
}

/// <inheritdoc cref="IOneLifeLeagueShownProgressInfo"/>
/// <remarks>Unlike the score, it is the same on a teammate's level: it records what was seen.</remarks>
public sealed class OneLifeLeagueShownProgressInfo(IOneLifeLeagueActivation activation, IUserSettings userSettings)
    : IOneLifeLeagueShownProgressInfo
{
    private OneLifeLeagueInstanceCustomData? Data =>
        activation.HasActiveFeature() ? activation.GetInstanceCustomData() : null;

    private void Change(Action<OneLifeLeagueInstanceCustomData> change)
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

    public int LastShownPendingLeaderboardRank
    {
        get => Data?.LastShownLeaderboardRank ?? 0;
        set => Change(data => data.LastShownLeaderboardRank = value);
    }

    public int LastShownCommittedLeaderboardRank
    {
        get => Data?.LastShownCommittedLeaderboardRank ?? 0;
        set => Change(data => data.LastShownCommittedLeaderboardRank = value);
    }

    public void ClearLastShownPendingRank() => LastShownPendingLeaderboardRank = 0;
}
