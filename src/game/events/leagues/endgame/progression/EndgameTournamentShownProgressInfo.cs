using CorvaneModules.UserSettings;

namespace CorvaneModules.EndgameTournament;

/// <summary>The rank at which the player last saw the pending run, for the next showing to move it from there.</summary>
public interface IEndgameTournamentShownProgressInfo
{
    /// <summary>0 without an instance; -1 once a showing had no pending run.</summary>
    int LastShownLeaderboardRank { get; set; }
}

/// <inheritdoc cref="IEndgameTournamentShownProgressInfo"/>
public sealed class EndgameTournamentShownProgressInfo(
    IEndgameTournamentActivation activation,
    IUserSettings userSettings
) : IEndgameTournamentShownProgressInfo
{
    public int LastShownLeaderboardRank
    {
        get => activation.HasActiveFeature() ? activation.GetInstanceCustomData()?.LastShownLeaderboardRank ?? 0 : 0;
        set
        {
            if (!activation.HasActiveFeature() || activation.GetInstanceCustomData() is not { } data)
                return;
            data.LastShownLeaderboardRank = value;
            userSettings.SaveLocalSettings();
        }
    }
}
