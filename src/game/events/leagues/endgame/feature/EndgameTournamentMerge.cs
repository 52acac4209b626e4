using CorvaneModules.Tournaments;
using Field = CorvaneModules.Tournaments.LeagueMergeField<CorvaneModules.EndgameTournament.EndgameTournamentInstanceCustomData>;

namespace CorvaneModules.EndgameTournament;

/// <summary>How this device's record of an instance and the cloud's become one: the leagues' merge, with the
/// tournament's run, its place in the sequence and its seen flags as the fields it adds.</summary>
/// <remarks>The bucket and the rank last seen are this device's; the info view flag "ivs" is never carried.</remarks>
public static class EndgameTournamentMerge
{
    private static readonly LeagueMerge<EndgameTournamentInstanceCustomData> Merge = new(
        new LeagueMergeRules(BucketFromCloud: false, ResetLastShownRank: -1),
        [
            Field.Count(data => data.PendingProgress, (data, value) => data.PendingProgress = value),
            Field.Count(data => data.LevelsPlayed, (data, value) => data.LevelsPlayed = value),
            Field.Count(
                data => data.LevelsPlayedSinceScoreEvent,
                (data, value) => data.LevelsPlayedSinceScoreEvent = value
            ),
            // -1 is no committed run, below every run.
            Field.Count(
                data => data.LocalCommittedProgress,
                (data, value) => data.LocalCommittedProgress = value,
                reset: -1
            ),
            Field.Count(data => data.BestProgress, (data, value) => data.BestProgress = value),
            Field.Flag(data => data.HasSeenStartView, (data, value) => data.HasSeenStartView = value),
            Field.Flag(data => data.HasSeenInfoView, (data, value) => data.HasSeenInfoView = value),
        ]
    );

    public static void MergeInstances(
        EndgameTournamentInstanceCustomData toMerge,
        EndgameTournamentInstanceCustomData current,
        EndgameTournamentInstanceCustomData cloud
    ) => Merge.MergeInstances(toMerge, current, cloud);
}
