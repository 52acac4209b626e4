using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>How this device's record of an instance and the cloud's become one: between two copies of one instance the
/// bucket is this device's; the runs are merged as counts.</summary>
public static class OneLifeLeagueMerge
{
    public static readonly LeagueMerge<OneLifeLeagueInstanceCustomData> Merge = new(
        new(BucketFromCloud: false, ResetLastShownRank: -1),
        [
            .. LeagueMergeFields.Qualifying<OneLifeLeagueInstanceCustomData>(),
            LeagueMergeField<OneLifeLeagueInstanceCustomData>.Count(d => d.BestProgress, (d, v) => d.BestProgress = v),
            LeagueMergeField<OneLifeLeagueInstanceCustomData>.Count(
                d => d.LocalCommittedProgress,
                (d, v) => d.LocalCommittedProgress = v,
                reset: -1
            ),
            LeagueMergeField<OneLifeLeagueInstanceCustomData>.Count(
                d => d.LevelsPlayedSinceScoreEvent,
                (d, v) => d.LevelsPlayedSinceScoreEvent = v
            ),
            LeagueMergeField<OneLifeLeagueInstanceCustomData>.Count(
                d => d.LastShownCommittedLeaderboardRank,
                (d, v) => d.LastShownCommittedLeaderboardRank = v,
                reset: -1
            ),
        ]
    );

    public static void MergeInstances(
        OneLifeLeagueInstanceCustomData toMerge,
        OneLifeLeagueInstanceCustomData current,
        OneLifeLeagueInstanceCustomData cloud
    ) => Merge.MergeInstances(toMerge, current, cloud);
}
