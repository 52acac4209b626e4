using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Gacha;

/// <summary>The running instance through the feature manager; the configuration's switch hides it from every reader.</summary>
public sealed class GachaSystemFeatureDataProvider(
    IFeatureManager featureManager,
    IGachaSystemFeatureHandler handler,
    IGachaSystemActivation activation,
    IConfigGetter<GachaSystemConfig> config
) : IGachaSystemFeatureDataProvider
{
    private bool Enabled => config.Get()?.FeatureEnabled ?? false;

    public GachaSystemMetaData? MetaData =>
        featureManager.GetActivatedFeature(handler) is { } instance
            ? featureManager.GetFeatureInstanceMetaData<GachaSystemMetaData>(instance.FeatureData)
            : null;

    public GachaSystemInstanceCustomData? GetInstanceCustomData() =>
        Enabled
            ? featureManager.GetActivatedFeature(handler)?.GetCustomInstanceData() as GachaSystemInstanceCustomData
            : null;

    public GachaSystemTypeCustomData? GetTypeCustomData() =>
        Enabled ? featureManager.GetFeatureTypeCustomData(handler) as GachaSystemTypeCustomData : null;

    public bool IsActive => Enabled && activation.HasActiveFeature();

    public string FeatureType => handler.FeatureType;

    public bool IsFunctional => IsActive && !AreAllSetsComplete();

    public string FeatureInstanceId => IsActive ? activation.FeatureID : "";

    /// <summary>
    /// Set membership is not compared: an owned id counts wherever it is filed. Without a running instance there is
    /// nothing to complete, so that no completion prize is offered and nothing counts as done.
    /// </summary>
    public bool AreAllSetsComplete()
    {
        if (!IsActive || MetaData is not { } metaData || GetInstanceCustomData() is not { } data)
            return false;
        var listed = metaData.SetList.AllCards.Select(card => card.Id).ToList();
        var owned = data.OwnedCardIds().ToList();
        if (owned.Count < listed.Count)
            return false;
        var ownedIds = owned.ToHashSet(StringComparer.Ordinal);
        return listed.All(ownedIds.Contains);
    }

    public bool IsInstanceStored(string instanceId) =>
        instanceId.Length > 0
        && featureManager
            .GetAllActivatedFeaturesUnfiltered()
            .Exists(instance => instance.Id == instanceId && instance.FeatureData.Type == handler.FeatureType);

    public int ServerTime => featureManager.ServerTime;

    public bool GuaranteeUniqueCardPerCoinGachaPull { get; set; }
}
