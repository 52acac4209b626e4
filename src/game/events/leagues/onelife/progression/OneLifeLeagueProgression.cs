/*
 * Reads and changes the score fields of the running instance's record. Getters fall back to an
 * empty value when there is no record, and simple setters go through Change. A run moves from
 * pending to locally committed on a commit, and ResetLocalCommittedProgress clears it once the
 * leaderboard updater's submit succeeds.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;
using CorvaneModules.UserSettings;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc cref="IOneLifeLeagueProgression"/>
/// <remarks>What counts past the qualifying goal is the pending run; a commit sends it as a whole run.</remarks>
public sealed class OneLifeLeagueProgression(
    IOneLifeLeagueActivation activation,
    IUserSettings userSettings,
    IConfigGetter<OneLifeLeagueConfig> config,
    IOneLifeLeagueContextChecker contextChecker
)
    : LeagueProgressionBase<OneLifeLeagueInstanceCustomData>(
        activation,
        contextChecker,
        userSettings,
        config,
        QualifyingRewardSource
    ),
        IOneLifeLeagueProgression
{
    public const string QualifyingRewardSource = "OneLifeLeagueQualifyingReward";

    public event Action ScoreCommitted = delegate { };

    public int GetBestProgress() => Data?.BestProgress ?? 0;

    public void SetBestProgress(int value) => Change(data => data.BestProgress = value);

    public void LosePendingProgress() => Change(data => data.PendingLeagueProgress = 0);

    /// <summary>The caller commits only a run that beats the best, which the run then becomes.</summary>
    public void CommitPendingProgress()
    {
        if (Data is not { } data)
            return;
        // With 12 pending and a best of 9, this leaves 0 pending, 12 waiting for the service and a
        // best of 12.
        var run = data.PendingLeagueProgress;
        (data.PendingLeagueProgress, data.LocalCommittedProgress) = (0, run);
        // Max keeps a lower run from reducing the best, though that run would still replace the
        // waiting one.
        data.BestProgress = Math.Max(data.BestProgress, run);
        Save();
        // Raised after the save, so that handlers read the committed state.
        ScoreCommitted();
    }

    /// <summary>
    /// Both -1 and 0 mean nothing waits, so after a commit of an empty run the updater reads the
    /// standings instead of submitting.
    /// </summary>
    public bool HasLocalCommittedProgress() => GetLocalCommittedProgress() > 0;

    public int GetLocalCommittedProgress() => Data?.LocalCommittedProgress ?? -1;

    public void ResetLocalCommittedProgress() => Change(data => data.LocalCommittedProgress = -1);

    public void IncrementLevelsPlayed() => Change(data => data.LevelsPlayedSinceScoreEvent++);

    public int GetLevelsPlayedSinceScoreEvent() => Data?.LevelsPlayedSinceScoreEvent ?? 0;

    public void ResetLevelsPlayedSinceScoreEvent() => Change(data => data.LevelsPlayedSinceScoreEvent = 0);
}
