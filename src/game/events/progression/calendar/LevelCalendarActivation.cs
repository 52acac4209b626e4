using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.LevelCalendar;

/// <summary>When a calendar starts and ends: only from the schedule, and only while the configuration allows it.</summary>
public interface ILevelCalendarActivation : IFeatureActivation
{
    /// <summary>Raised after <see cref="Deactivate"/>.</summary>
    event Action Deactivated;

    /// <summary>The activated instance's metadata, else the scheduled one's; none without either.</summary>
    LevelCalendarMetaData? GetMetaData();

    string GetFeatureId();

    LevelCalendarInstanceCustomData? GetInstanceCustomData();

    /// <summary>Ends an instance whose time is up, or starts a scheduled one; whether one runs afterwards.</summary>
    bool TryActivate();

    void Deactivate();

    bool IsActive();
}

/// <inheritdoc cref="ILevelCalendarActivation"/>
public sealed class LevelCalendarActivation(
    IFeatureManager featureManager,
    ILevelCalendarFeatureHandler handler,
    IConfigGetter<LevelCalendarConfig> configGetter
) : FeatureActivationBase<LevelCalendarMetaData>(featureManager, handler), ILevelCalendarActivation
{
    public event Action Deactivated = () => { };

    /// <summary>A calendar exists only where the service schedules one.</summary>
    protected override int LocalFeatureDuration => 0;

    private FeatureData? FeatureData =>
        featureManager.GetActivatedFeature(featureHandler) is { } instance
            ? instance.FeatureData
            : featureManager.GetAvailableFeature(featureHandler);

    public LevelCalendarMetaData? GetMetaData() =>
        FeatureData is { } data ? featureManager.GetFeatureInstanceMetaData<LevelCalendarMetaData>(data) : null;

    public string GetFeatureId() => featureManager.GetActivatedFeature(featureHandler)?.Id ?? "";

    public LevelCalendarInstanceCustomData? GetInstanceCustomData() => handler.CustomData;

    public bool TryActivate()
    {
        if (ShouldDeactivateFeature())
        {
            Deactivate();
            return false;
        }
        if (ShouldActivateFeature())
            ActivateFeature();
        return IsActive();
    }

    public void Deactivate()
    {
        DeactivateFeature();
        Deactivated();
    }

    public bool IsActive() => featureManager.HasActiveFeature(featureHandler);

    public override bool FeatureEnabled() => configGetter.Get().Enabled;

    protected override bool ShouldActivateFeatureInternal(LevelCalendarMetaData? metaData) => FeatureEnabled();

    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => false;

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance) { }
}
