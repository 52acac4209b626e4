using CorvaneModules.FeatureManager;

namespace CorvaneModules.RurezeRelease;

/// <summary>Raised when the release feature's instance may have changed.</summary>
public interface IFeatureEvents
{
    event Action OnActivationStateChanged;
    event Action OnUpdateFeatureState;
}

/// <summary>Keeps the one "rureze-release" instance that the service offers activated, and says when it changes.</summary>
[FeatureHandlerDescription("📅️ Story and Level Release", "Add optional minimum level database revision parameter")]
public sealed class RurezeReleaseFeatureHandler(IFeatureManager featureManager)
    : OfferedInstanceFeatureHandler<RurezeReleaseFeatureMetaData>(featureManager),
        IFeatureEvents
{
    public const string Type = "rureze-release";

    public override string FeatureType => Type;

    public override int MetaDataVersion => 3;

    /// <summary>Only the step from 2 to 3 is known: it adds the level content requirement, unset.</summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        if (fromVersion != 2 || toVersion != 3)
            return null;
        metaData["MinimumLevelDatabaseRevision"] = 0;
        return metaData;
    }
}
