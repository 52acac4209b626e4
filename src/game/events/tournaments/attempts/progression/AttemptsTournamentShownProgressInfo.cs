using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.AttemptsTournament;

/// <summary>What the player has already seen animated of the group's progress.</summary>
public interface IAttemptsTournamentShownProgressInfo
{
    int LastShownGroupGoalProgress { get; set; }

    /// <summary>Asked only while there is a most recent leaderboard.</summary>
    bool HasGroupGoalToAnimate();

    bool HasGroupGoalRewardToShow();
}

/// <summary>Also what the player has seen of the qualification bar.</summary>
public interface IAttemptsTournamentMPShownProgressInfo
    : IAttemptsTournamentShownProgressInfo,
        IQualificationShownProgress;

/// <inheritdoc cref="IAttemptsTournamentShownProgressInfo"/>
/// <remarks>Kept with the instance and saved at once, so that a bar is not animated again after a restart.</remarks>
public class AttemptsTournamentShownProgressInfo(
    IAttemptsTournamentActivation activation,
    IUserSettings userSettings,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    ITournamentGroupGoalProgression groupGoalProgression
) : IAttemptsTournamentShownProgressInfo
{
    protected EndOfContentTournamentInstanceCustomData? Data => activation.GetInstanceCustomData();

    public int LastShownGroupGoalProgress
    {
        get => Data?.LastShownGroupGoalProgress ?? 0;
        set => Store(data => data.LastShownGroupGoalProgress = value);
    }

    public bool HasGroupGoalToAnimate() =>
        LastShownGroupGoalProgress != (leaderboardUpdater.MostRecentLeaderboard?.GetTotalScore() ?? 0);

    public bool HasGroupGoalRewardToShow() =>
        leaderboardUpdater.MostRecentLeaderboard is { } board
        && groupGoalProgression.HasGroupGoalRewardToClaim(board.GetTotalScore());

    protected void Store(Action<EndOfContentTournamentInstanceCustomData> change)
    {
        if (Data is not { } data)
            return;
        change(data);
        userSettings.SaveLocalSettings();
    }
}

/// <inheritdoc cref="IAttemptsTournamentMPShownProgressInfo"/>
public sealed class AttemptsTournamentMPShownProgressInfo(
    IAttemptsTournamentActivation activation,
    IUserSettings userSettings,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    ITournamentGroupGoalProgression groupGoalProgression
)
    : AttemptsTournamentShownProgressInfo(activation, userSettings, leaderboardUpdater, groupGoalProgression),
        IAttemptsTournamentMPShownProgressInfo
{
    public int LastShownQualificationProgress
    {
        get => Data?.LastShownQualificationProgress ?? 0;
        set => Store(data => data.LastShownQualificationProgress = value);
    }
}
