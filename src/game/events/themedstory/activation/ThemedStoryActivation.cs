using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.ThemedStoryEvent.Data;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>The running instance's data, or neutral answers without one.</summary>
public interface IThemedStoryInstanceCustomDataAccess
{
    IThemedStoryInstanceCustomData? GetInstanceCustomData();
}

/// <summary>
/// The themed story event's window onto the feature manager: whether an instance runs or waits to be entered, how long
/// it has, and its data. An instance is never started by itself: the player enters the offered storyline.
/// </summary>
public interface IThemedStoryActivation : IFeatureActivation, IThemedStoryInstanceCustomDataAccess
{
    IThemedStoryMetaData? GetMetaData();

    /// <summary>Seconds until the available instance can no longer be entered; -1 without one.</summary>
    int GetSecondsLeftInJoinWindow();

    /// <summary>An instance is available and none is active.</summary>
    bool HasPendingFeature();
}

/// <inheritdoc cref="IThemedStoryActivation"/>
public sealed class ThemedStoryActivation(
    IFeatureManager featureManager,
    IThemedStoryFeatureHandler handler,
    IThemedFeatureStorylineSelector selector,
    IConfigGetter<ThemedStoryFeatureConfig> configGetter
) : FeatureActivationBase<ThemedStoryMetaData>(featureManager, handler), IThemedStoryActivation
{
    protected override int LocalFeatureDuration => 0;

    public IThemedStoryMetaData? GetMetaData() => HasActiveFeature() ? handler.GetActiveInstanceMetaData() : null;

    public IThemedStoryInstanceCustomData? GetInstanceCustomData() =>
        HasActiveFeature() ? handler.GetActiveInstanceCustomData() : null;

    public int GetSecondsLeftInJoinWindow() =>
        featureManager.GetAvailableFeature(handler) is { } available
            ? (int)featureManager.GetStabilizedTimeLeftToFeatureActivationWindowClose(available)
            : -1;

    /// <remarks>While the configuration switches the event off, nothing new waits to be entered.</remarks>
    public bool HasPendingFeature() =>
        FeatureEnabled() && !HasActiveFeature() && featureManager.GetAvailableFeature(handler) != null;

    public override bool FeatureEnabled() => configGetter.Get().FeatureEnabled;

    public override bool ShouldActivateFeature() =>
        FeatureEnabled()
        && featureManager.CanActivateFeature(handler)
        && !string.IsNullOrEmpty(selector.GetNextStorylineToStart());

    protected override bool ShouldActivateFeatureInternal(ThemedStoryMetaData? metaData) => true;

    public override bool ShouldActivateLocalFeature(int unlockedLevelIndex) => false;

    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => false;

    /// <summary>The event has no instance of the device's own.</summary>
    public override void ActivateLocalFeature() { }

    /// <summary>
    /// Activates the available instance; nothing while the event is switched off, or when the instance has gone meanwhile (its window closed during a long
    /// download), so that the caller finds no active instance and stops.
    /// </summary>
    public override void ActivateFeature()
    {
        // An instance already running stays when the event is switched off; none starts.
        if (!FeatureEnabled())
        {
            Log.Warning("ThemedStory", () => "The themed story event is switched off; no instance is activated.");
            return;
        }
        var featureData = featureManager.GetFeature(handler);
        if (featureData == null)
        {
            Log.Warning("ThemedStory", () => "No themed story instance is available to activate.");
            return;
        }
        if (featureManager.ActivateFeature(handler, featureData) is not { } instance)
        {
            Log.Warning("ThemedStory", () => $"The themed story instance {featureData.Id} could not be activated.");
            return;
        }
        SetupFeatureInstance(instance);
        RaiseFeatureActivated(instance);
    }

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance)
    {
        if (activatedFeatureInstance != null)
            handler.SetupFeatureInstance(activatedFeatureInstance);
    }
}
