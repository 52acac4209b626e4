using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.OneLifeLeague;

/// <summary>What the views last showed, so that the next showing animates from there: the board's rank is the pending
/// run's, and the committed run's is kept beside it.</summary>
public interface IOneLifeLeagueShownProgressInfo : ILeagueShownProgressInfo
{
    int LastShownPendingLeaderboardRank { get; set; }

    int LastShownCommittedLeaderboardRank { get; set; }

    void ClearLastShownPendingRank();
}

/// <inheritdoc cref="IOneLifeLeagueShownProgressInfo"/>
public sealed class OneLifeLeagueShownProgressInfo(IOneLifeLeagueActivation activation, IUserSettings userSettings)
    : LeagueShownProgressInfoBase<OneLifeLeagueInstanceCustomData>(activation, userSettings),
        IOneLifeLeagueShownProgressInfo
{
    public int LastShownPendingLeaderboardRank
    {
        get => LastShownLeaderboardRank;
        set => LastShownLeaderboardRank = value;
    }

    public int LastShownCommittedLeaderboardRank
    {
        get => Data?.LastShownCommittedLeaderboardRank ?? 0;
        set => Change(data => data.LastShownCommittedLeaderboardRank = value);
    }

    public void ClearLastShownPendingRank() => LastShownPendingLeaderboardRank = 0;
}
