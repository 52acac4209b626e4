using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>How the feature manager treats the tournament's instances: at most one, its records and their merges.</summary>
[FeatureHandlerDescription(
    "End of Content Tournament 🏆",
    "Changed from targeting the number of levels in the client to targeting the number of chapters"
)]
public sealed class EndgameTournamentFeatureHandler
    : IFeatureTypeHandler<
        EndgameTournamentInstanceCustomData,
        EndgameTournamentMetaData,
        TournamentCommonTypeCustomData
    >
{
    public const string Type = "endgame-tournament";

    public string FeatureType => Type;

    public bool AllowMultipleFeatureInstances => false;

    public int MetaDataVersion => 3;

    /// <summary>Versions 2 and 3 changed what the fields mean to the dashboard, not the table.</summary>
    public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        (fromVersion, toVersion) is (1, 2) or (2, 3)
            ? metaData
            : throw new NotSupportedException(
                $"The endgame tournament's metadata cannot be upgraded from version {fromVersion} to {toVersion}."
            );

    public EndgameTournamentInstanceCustomData NewFeatureInstanceCustomData(FeatureData featureData) => new();

    public TournamentCommonTypeCustomData NewFeatureTypeCustomData() => new();

    public void MergeFeatureInstanceStates(
        EndgameTournamentInstanceCustomData toMerge,
        EndgameTournamentInstanceCustomData current,
        EndgameTournamentInstanceCustomData cloud
    ) => EndgameTournamentMerge.MergeInstances(toMerge, current, cloud);

    public void MergeFeatureTypeState(
        TournamentCommonTypeCustomData toMerge,
        TournamentCommonTypeCustomData current,
        TournamentCommonTypeCustomData cloud
    ) => toMerge.TimesSeenInfoView = Math.Max(current.TimesSeenInfoView, cloud.TimesSeenInfoView);

    /// <summary>An end time of 1, not 0: below 1 an instance has no end at all.</summary>
    public void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData instance) =>
        instance.FeatureData.SetEndUnixTime(1);

    public void FadeToBlack() { }
}
