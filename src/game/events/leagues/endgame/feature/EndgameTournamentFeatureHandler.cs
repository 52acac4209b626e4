/*
 * Ties the tournament's instance data, metadata and per-type data to the scheduled feature
 * handling under one type name. It passes older metadata through version by version and settles
 * differences between this device's state and the cloud's, writing each merged result into the
 * toMerge object.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>How the feature manager treats the tournament's instances: at most one, its records and their merges.</summary>
[FeatureHandlerDescription(
    "End of Content Tournament 🏆",
    "Changed from targeting the number of levels in the client to targeting the number of chapters"
)]
public sealed class EndgameTournamentFeatureHandler
    : ScheduledFeatureHandlerBase<
        EndgameTournamentInstanceCustomData,
        EndgameTournamentMetaData,
        TournamentCommonTypeCustomData
    >
{
    public const string Type = "endgame-tournament";

    public override string FeatureType => Type;

    /// <summary>
    /// Raising this needs a matching step in UpgradeMetaData, which accepts only 1 to 2 and 2 to 3;
    /// a direct jump from 1 to 3 throws.
    /// </summary>
    public override int MetaDataVersion => 3;

    /// <summary>Versions 2 and 3 changed what the fields mean to the dashboard, not the table.</summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        (fromVersion, toVersion) is (1, 2) or (2, 3)
            ? metaData
            : throw new NotSupportedException(
                $"The endgame tournament's metadata cannot be upgraded from version {fromVersion} to {toVersion}."
            );

    public override void MergeFeatureInstanceStates(
        EndgameTournamentInstanceCustomData toMerge,
        EndgameTournamentInstanceCustomData current,
        EndgameTournamentInstanceCustomData cloud
    ) => EndgameTournamentMerge.MergeInstances(toMerge, current, cloud);

    /// <summary>
    /// The larger count wins: 2 views here and 1 in the cloud give 2, where a sum could count the
    /// same view twice.
    /// </summary>
    public override void MergeFeatureTypeState(
        TournamentCommonTypeCustomData toMerge,
        TournamentCommonTypeCustomData current,
        TournamentCommonTypeCustomData cloud
    ) => toMerge.TimesSeenInfoView = Math.Max(current.TimesSeenInfoView, cloud.TimesSeenInfoView);
}
