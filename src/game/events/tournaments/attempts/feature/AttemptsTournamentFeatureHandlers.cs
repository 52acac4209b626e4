using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.MainLevels;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>A variant's handler: the feature type and the asset bundle that its views come from.</summary>
public interface IAttemptsTournamentFeatureHandler : IFeatureTypeHandler, IFeatureAssetBundleHandler
{
    public const string AssetBundle = AttemptsTournamentAssetBundleInfo.AssetBundleID;
}

/// <summary>What both variants' handlers do alike: a scheduled feature whose instance records know their instance, its
/// views in the one bundle. A variant supplies its type, its metadata steps and its merges.</summary>
/// <typeparam name="TMeta">The variant's instance metadata.</typeparam>
/// <typeparam name="TType">The variant's record across instances.</typeparam>
public abstract class AttemptsTournamentFeatureHandlerBase<TMeta, TType>
    : ScheduledFeatureHandlerBase<EndOfContentTournamentInstanceCustomData, TMeta, TType>,
        IAttemptsTournamentFeatureHandler
    where TMeta : FeatureMetaData
    where TType : FeatureTypeCustomData, new()
{
    public List<string> GetAssetBundles(FeatureData featureData) => [IAttemptsTournamentFeatureHandler.AssetBundle];

    public void FeatureInstanceWasHidden(ActivatedFeatureInstanceData instanceData) { }

    public override EndOfContentTournamentInstanceCustomData NewFeatureInstanceCustomData(FeatureData featureData) =>
        new() { InstanceId = featureData.Id };

    /// <summary>Whether the instance records carry the end-of-content variant's level sequence, rather than the
    /// main-progression variant's qualification.</summary>
    protected abstract bool EndOfContent { get; }

    public override void MergeFeatureInstanceStates(
        EndOfContentTournamentInstanceCustomData toMerge,
        EndOfContentTournamentInstanceCustomData current,
        EndOfContentTournamentInstanceCustomData cloud
    ) => AttemptsTournamentMerge.MergeInstances(toMerge, current, cloud, EndOfContent);

    public static int MergeAttempts(
        EndOfContentTournamentInstanceCustomData current,
        EndOfContentTournamentInstanceCustomData cloud
    ) => AttemptsTournamentMerge.MergeAttempts(current, cloud);
}

/// <summary>The main-progression variant's feature type.</summary>
[FeatureHandlerDescription("🗽 Attempts Tournament (Main Progression)", "DefaultRewards added to the definition")]
public sealed class AttemptsTournamentMPFeatureHandler
    : AttemptsTournamentFeatureHandlerBase<AttemptsTournamentMPMetaData, AttemptTournamentMPTypeCustomData>,
        IFeatureMergeDropHandler
{
    public const string Type = "attempts-tournament";

    /// <summary>This device, which owes the views of the claims made on it; empty where none is told. Set once by the
    /// builder.</summary>
    public string Device { get; set; } = "";

    /// <inheritdoc cref="TournamentOwedShowings.CarryOnMerge"/>
    public bool LocalInstanceDroppedByMerge(
        ActivatedFeatureInstanceData instance,
        FeatureTypeCustomData? typeCustomData
    ) => TournamentOwedShowings.CarryOnMerge(instance, typeCustomData, Device);

    public override string FeatureType => Type;

    public override int MetaDataVersion => 3;

    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        switch (fromVersion, toVersion)
        {
            case (0, 1) or (2, 3):
                return metaData;
            case (1, 2):
                metaData["Tiers"] = new ArrayList();
                return metaData;
            default:
                return null;
        }
    }

    protected override bool EndOfContent => false;

    /// <inheritdoc cref="TournamentTierTypeCustomDataMerge.Merge"/>
    public override void MergeFeatureTypeState(
        AttemptTournamentMPTypeCustomData toMerge,
        AttemptTournamentMPTypeCustomData current,
        AttemptTournamentMPTypeCustomData cloud
    ) => TournamentTierTypeCustomDataMerge.Merge(toMerge, current, cloud);
}

/// <summary>The end-of-content variant's feature type.</summary>
[FeatureHandlerDescription(
    "🗽 Attempts Tournament  (End of Content)",
    "Target the number of days available in the specific week."
)]
public sealed class AttemptsTournamentEOCFeatureHandler(IMainLevelsManager mainLevelsManager)
    : AttemptsTournamentFeatureHandlerBase<AttemptsTournamentEOCMetaData, TournamentCommonTypeCustomData>,
        IFeatureMergeDropHandler
{
    public const string Type = "end-of-content-tournament";

    /// <summary>This device, which claims the rewards of the weeks joined on it; empty where none is told. Set once
    /// by the builder.</summary>
    public string Device { get; set; } = "";

    /// <inheritdoc cref="TournamentOwedShowings.CarryOnMerge"/>
    public bool LocalInstanceDroppedByMerge(
        ActivatedFeatureInstanceData instance,
        FeatureTypeCustomData? typeCustomData
    ) => TournamentOwedShowings.CarryOnMerge(instance, typeCustomData, Device);

    public override string FeatureType => Type;

    public override int MetaDataVersion => 6;

    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        switch (fromVersion, toVersion)
        {
            case (0, 1) or (4, 5) or (5, 6):
                return metaData;
            case (1, 2):
                metaData["EnableGroupGoals"] = false;
                return metaData;
            case (2, 3):
                metaData["TargetNumberOfAvailableLevels"] = mainLevelsManager.NumberOfAvailableLevels;
                return metaData;
            case (3, 4):
                (metaData["GroupGoals"], metaData["RankRewards"]) = (new ArrayList(), new ArrayList());
                return metaData;
            default:
                return null;
        }
    }

    protected override bool EndOfContent => true;

    public override void MergeFeatureTypeState(
        TournamentCommonTypeCustomData toMerge,
        TournamentCommonTypeCustomData current,
        TournamentCommonTypeCustomData cloud
    )
    {
        toMerge.TimesSeenInfoView = Math.Max(current.TimesSeenInfoView, cloud.TimesSeenInfoView);
        // This device's own, as a record with tiers keeps it.
        toMerge.UnclaimedInstance = current.UnclaimedInstance;
    }
}
