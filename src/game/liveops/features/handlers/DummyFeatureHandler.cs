/*
 * Starts the available instances of its type each time the manager reports an updated feature
 * list, and deactivates an instance as soon as the dashboard drops it. The subscription is made in
 * the constructor, so creating the handler is enough to set it going.
 */
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager.DummyFeature;

/// <summary>A feature type that does nothing but start every instance it is offered: the service's end-to-end check.</summary>
[FeatureHandlerDescription("Dummy", "This is a dummy description")]
public sealed class DummyFeatureHandler
    : FeatureHandlerBase<FeatureInstanceCustomData, FeatureMetaData, FeatureTypeCustomData>
{
    private readonly IFeatureManager featureManager;

    public DummyFeatureHandler(IFeatureManager featureManager)
    {
        this.featureManager = featureManager;
        featureManager.OnFeatureListUpdated += ActivateAvailable;
    }

    public override string FeatureType => "dummy";

    public override bool AllowMultipleFeatureInstances => true;

    public override int MetaDataVersion => 0;

    /// <summary>
    /// Every step hands the table back as it came, since null would mark the instance as one that
    /// cannot be upgraded.
    /// </summary>
    public override Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) => metaData;

    public override void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData) =>
        featureManager.DeactivateFeature(this, activatedFeatureInstanceData);

    private void ActivateAvailable()
    {
        // The check runs inside the loop, so each answer is asked for after the activations made
        // earlier in the same pass.
        foreach (var feature in featureManager.GetAvailableFeatures(this))
            if (featureManager.CanActivateFeature(this, feature))
                featureManager.ActivateFeature(this, feature);
    }
}
