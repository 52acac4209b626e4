using CorvaneModules.FeatureManager;

namespace Moravel.Teaser;

/// <summary>
/// The teaser's feature type: it keeps nothing of its own, and activates the scheduled teaser as soon as the list
/// offers one, ending it when the manager says so.
/// </summary>
[FeatureHandlerDescription("👉 Teaser", "Teaser second version")]
public sealed class TeaserFeatureHandler(IFeatureManager featureManager)
    : OfferedInstanceFeatureHandler<TeaserFeatureMetaData>(featureManager)
{
    public const string FEATURE_TYPE_ID = "teaser";

    public override string FeatureType => FEATURE_TYPE_ID;

    public override int MetaDataVersion => 2;

    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) => metaData;
}
