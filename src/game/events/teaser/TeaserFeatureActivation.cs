/*
 * Answers which teaser counts now and whether teasers are switched on, for the button's
 * conditions, the countdown and the view. Metadata is looked up afresh on each call, so a caller
 * needing one consistent answer keeps the result, as ShowView does.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;

namespace Moravel.Teaser;

public interface ITeaserFeatureActivation : IFeatureActivation
{
    /// <summary>The active teaser's, else the offered one's, else none.</summary>
    TeaserFeatureMetaData? GetMetaData();
}

/// <inheritdoc cref="ITeaserFeatureActivation"/>
public sealed class TeaserFeatureActivation(
    IFeatureManager featureManager,
    TeaserFeatureHandler handler,
    IConfigGetter<TeaserConfig> config
) : FeatureActivationBase<TeaserFeatureMetaData>(featureManager, handler), ITeaserFeatureActivation
{
    protected override int LocalFeatureDuration => 0;

    public override bool FeatureEnabled() => config.Get().Enabled;

    public TeaserFeatureMetaData? GetMetaData() =>
        featureManager.GetFeatureInstanceMetaData<TeaserFeatureMetaData>(
            featureManager.GetActivatedFeature(handler)?.FeatureData ?? featureManager.GetAvailableFeature(handler)
        );

    /// <summary>
    /// Only the switch decides here; version, level and day limits are applied in
    /// TeaserButtonConditions, so a teaser can be active while its button stays hidden.
    /// </summary>
    protected override bool ShouldActivateFeatureInternal(TeaserFeatureMetaData? metaData) => FeatureEnabled();

    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => false;

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance) { }
}
