using CorvaneModules.UserSettings;

namespace CorvaneModules.Tournaments;

/// <summary>What a league's views last showed, so that the next showing animates from there.</summary>
public interface ILeagueShownProgressInfo : IQualificationShownProgress
{
    int LastShownGroupGoalProgress { get; set; }

    /// <summary>The rank at which the board last showed the player's row.</summary>
    int LastShownLeaderboardRank { get; set; }
}

/// <inheritdoc cref="ILeagueShownProgressInfo"/>
/// <remarks>Unlike the score, it is the same on a teammate's level: it records what was seen. A getter reads 0 without
/// a running instance; a setter writes and saves only with one. A league supplies its record type and adds what else
/// its views remember.</remarks>
/// <typeparam name="TInstance">The league's record of one instance.</typeparam>
public abstract class LeagueShownProgressInfoBase<TInstance>(
    ITournamentFeatureActivation<LeagueMetaData, TInstance> activation,
    IUserSettings userSettings
) : ILeagueShownProgressInfo
    where TInstance : LeagueInstanceCustomData
{
    protected TInstance? Data => activation.HasActiveFeature() ? activation.GetInstanceCustomData() : null;

    protected void Change(Action<TInstance> change)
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
