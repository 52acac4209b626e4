using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;

namespace CorvaneModules.Surveys;

/// <summary>
/// When a survey instance starts: while the "Survey" section says so and the player has reached its level; surveys
/// never start on the device.
/// </summary>
public interface ISurveyActivation : IFeatureActivation
{
    /// <summary>The activated instance's, else the offered one's, else none.</summary>
    SurveyMetaData? GetMetaData();

    string GetFeatureId();
}

/// <inheritdoc cref="ISurveyActivation"/>
public sealed class SurveyActivation(
    IFeatureManager featureManager,
    ISurveyFeatureHandler handler,
    IConfigGetter<SurveyConfig> configGetter,
    IMainLevels mainLevels
) : FeatureActivationBase<SurveyMetaData>(featureManager, handler), ISurveyActivation
{
    protected override int LocalFeatureDuration => 0;

    public override bool FeatureEnabled() => configGetter.Get()?.Enabled == true;

    public SurveyMetaData? GetMetaData()
    {
        var featureData =
            featureManager.GetActivatedFeature(featureHandler)?.FeatureData
            ?? featureManager.GetAvailableFeature(featureHandler);
        return featureData == null ? null : featureManager.GetFeatureInstanceMetaData<SurveyMetaData>(featureData);
    }

    public string GetFeatureId() => featureManager.GetActivatedFeature(featureHandler)?.Id ?? "";

    protected override bool ShouldActivateFeatureInternal(SurveyMetaData? metaData) =>
        FeatureEnabled()
        && mainLevels.GetHumanNumberFromLevelIndex(mainLevels.GetFarthestUnlockedLevelIndex())
            >= (configGetter.Get()?.LevelRequired ?? 0);

    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => false;

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance) { }
}
