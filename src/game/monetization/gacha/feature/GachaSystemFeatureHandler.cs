using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.Gacha;

public interface IGachaSystemFeatureHandler
    : IFeatureTypeHandler<GachaSystemInstanceCustomData, GachaSystemMetaData, GachaSystemTypeCustomData>,
        IFeatureUrlFileHandler
{
    /// <summary>The activated instance's end in Unix seconds, <see cref="long.MaxValue"/> when it has none, -1 when none runs.</summary>
    long GetFeatureEndTime();
}

/// <summary>The feature manager's handler of "gacha-system": one instance at a time, metadata version 1.</summary>
[MainMapFeature]
[FeatureHandlerDescription("📦 Gacha System", "First iteration of the Gacha System")]
public sealed class GachaSystemFeatureHandler(IFeatureManager featureManager)
    : ScheduledFeatureHandlerBase<GachaSystemInstanceCustomData, GachaSystemMetaData, GachaSystemTypeCustomData>,
        IGachaSystemFeatureHandler
{
    public const string Type = "gacha-system";

    public long GetFeatureEndTime() => featureManager.ActivatedFeatureEndTime(this);

    public override string FeatureType => Type;

    /// <summary>The copies' merge, then the tokens that either device spent taken off what it kept.</summary>
    public override void MergeFeatureInstanceStates(
        GachaSystemInstanceCustomData toMerge,
        GachaSystemInstanceCustomData current,
        GachaSystemInstanceCustomData cloud
    )
    {
        GachaSystemMerge.MergeInstances(toMerge, current, cloud);
        GachaTokenSpends.ApplyAfterMerge(toMerge, current, cloud);
    }

    public override void MergeFeatureTypeState(
        GachaSystemTypeCustomData toMerge,
        GachaSystemTypeCustomData current,
        GachaSystemTypeCustomData cloud
    ) =>
        toMerge.InitialCurrencyGrantedAfterFeatureActivationAtleastOnce =
            current.InitialCurrencyGrantedAfterFeatureActivationAtleastOnce
            || cloud.InitialCurrencyGrantedAfterFeatureActivationAtleastOnce;

    public override int MetaDataVersion => 1;

    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) =>
        (fromVersion, toVersion) == (0, 1)
            ? metaData
            : throw new NotSupportedException($"The gacha has no metadata step from {fromVersion} to {toVersion}.");

    /// <summary>The sets' pictures in set order, then the completion reward's.</summary>
    public List<string> GetUrlsToCache(FeatureData featureData)
    {
        if (featureManager.GetFeatureInstanceMetaData<GachaSystemMetaData>(featureData) is not { } metaData)
            return [];
        List<string> urls = [.. metaData.SetList.Sets.Select(set => set.ImageUrl).Where(url => url != "")];
        if (metaData.SetList.CompletionRewardUrl != "")
            urls.Add(metaData.SetList.CompletionRewardUrl);
        return urls;
    }

    public void FeatureInstanceWasHidden(ActivatedFeatureInstanceData instanceData) { }
}
