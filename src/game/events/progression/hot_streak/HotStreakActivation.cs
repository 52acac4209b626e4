/*
 * Decides when a hot streak instance may start, and finds the running one with its schedule data.
 * HasEverStartedLocalFeature, kept in the feature type's custom data, is the gate: while it is
 * false only the local check can pass, and once SetupFeatureInstance has set it only the scheduled
 * check can. Both checks read the configuration afresh and compare the level requirements with
 * human level numbers, whereas the margin of remaining levels is reckoned in level indexes.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>When hot streak instances start: the device's own first, then only the schedule's.</summary>
public interface IHotStreakActivation : IFeatureActivation
{
    ActivatedFeatureInstanceData? GetActivatedFeature();

    HotStreakMetaData? GetMetaData();
}

/// <inheritdoc cref="IHotStreakActivation"/>
public sealed class HotStreakActivation(
    IFeatureManager featureManager,
    IHotStreakFeatureHandler handler,
    IMainLevels mainLevels,
    IConfigGetter<HotStreakConfig> configGetter
) : FeatureActivationBase<HotStreakMetaData>(featureManager, handler), IHotStreakActivation
{
    protected override int LocalFeatureDuration => configGetter.Get().MaxPlayTimeDurationLocal;

    /// <summary>
    /// Missing custom data, or data of another type, counts as false: the local instance stays
    /// possible and the scheduled ones wait.
    /// </summary>
    private bool HasEverStartedLocalFeature =>
        (featureManager.GetFeatureTypeCustomData(featureHandler) as HotStreakTypeCustomData)?.HasEverStartedLocalFeature
        ?? false;

    private int FarthestUnlockedHumanNumber =>
        mainLevels.GetHumanNumberFromLevelIndex(mainLevels.GetFarthestUnlockedLevelIndex());

    public override bool FeatureEnabled() => configGetter.Get().FeatureEnabled;

    public ActivatedFeatureInstanceData? GetActivatedFeature() => featureManager.GetActivatedFeature(featureHandler);

    /// <summary>
    /// Null when no instance is active, so callers must allow for a streak without schedule data.
    /// </summary>
    public HotStreakMetaData? GetMetaData() =>
        GetActivatedFeature() is { } instance
            ? featureManager.GetFeatureInstanceMetaData<HotStreakMetaData>(instance.FeatureData)
            : null;

    /// <summary>Only after the device's own instance has run, and with more than the instance's margin of levels ahead.</summary>
    protected override bool ShouldActivateFeatureInternal(HotStreakMetaData? metaData)
    {
        var config = configGetter.Get();
        if (!config.FeatureEnabled || !HasEverStartedLocalFeature)
            return false;
        if (FarthestUnlockedHumanNumber < config.LevelRequiredGlobal)
            return false;
        // Without schedule data the margin is 0. With a MaxAvailableLevel of 100 and a margin of
        // 20, index 79 passes (99 < 100) and index 80 does not (100 < 100 fails).
        return mainLevels.GetFarthestUnlockedLevelIndex() + (metaData?.MinimumLevelsRemaining ?? 0)
            < mainLevels.MaxAvailableLevel;
    }

    /// <remarks>The argument is not used: the farthest unlocked level is read here.</remarks>
    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) =>
        configGetter.Get() is { FeatureEnabled: true } config
        && !HasEverStartedLocalFeature
        && FarthestUnlockedHumanNumber >= config.LevelRequiredLocal;

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance)
    {
        // Only a local instance sets the flag; a scheduled one or null leaves it as it was. This
        // is what stops a second local instance and opens the way for the schedule.
        if (
            activatedFeatureInstance?.FeatureData.IsLocal == true
            && featureManager.GetFeatureTypeCustomData(featureHandler) is HotStreakTypeCustomData typeData
        )
            typeData.HasEverStartedLocalFeature = true;
    }
}
