using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>How this device's record of an instance and the cloud's become one: between two copies of one instance the
/// bucket is the cloud's; a reset puts where the player stood at 0.</summary>
public static class CollectionLeagueMerge
{
    public static readonly LeagueMerge<CollectionLeagueInstanceCustomData> Merge = new(
        new(BucketFromCloud: true, ResetLastShownRank: 0),
        [
            .. LeagueMergeFields.Qualifying<CollectionLeagueInstanceCustomData>(),
            LeagueMergeField<CollectionLeagueInstanceCustomData>.Count(
                data => data.SentLeagueProgress,
                (data, value) => data.SentLeagueProgress = value
            ),
        ]
    );

    public static void MergeInstances(
        CollectionLeagueInstanceCustomData toMerge,
        CollectionLeagueInstanceCustomData current,
        CollectionLeagueInstanceCustomData cloud
    ) => Merge.MergeInstances(toMerge, current, cloud);
}
