using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The player's score in the running instance: the qualifying goal, the pending run that one lost level loses,
/// the committed run waiting for the service, and the best committed run.</summary>
/// <remarks>While nothing counts (no instance, or a teammate's level) everything reads as empty, except that the
/// qualification reward reads as claimed so that nothing offers it.</remarks>
public interface IOneLifeLeagueProgression : ILeagueProgression
{
    event Action ScoreCommitted;

    int GetBestProgress();

    void SetBestProgress(int value);

    void LosePendingProgress();

    void CommitPendingProgress();

    /// <summary>A committed run above 0 waits for the service.</summary>
    bool HasLocalCommittedProgress();

    /// <summary>-1 for none.</summary>
    int GetLocalCommittedProgress();

    void ResetLocalCommittedProgress();

    /// <summary>For a view whose reward flow has added the rewards itself.</summary>
    void MarkQualificationRewardClaimed();

    void IncrementLevelsPlayed();

    int GetLevelsPlayedSinceScoreEvent();

    void ResetLevelsPlayedSinceScoreEvent();
}
