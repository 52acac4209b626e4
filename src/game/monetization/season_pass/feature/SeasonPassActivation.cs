using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassActivation : IFeatureActivation
{
    /// <summary>Raised at the start of a season's deactivation, before the ended view and before the season goes.</summary>
    event Action AboutToDeactivateFeature;

    void OnBeginFeatureDeactivation();

    /// <summary>Null while no season is active.</summary>
    SeasonPassInstanceCustomData? GetInstanceCustomData();
}

/// <summary>Starts a season once the player has the level and the main storyline's chapter; never a local season.</summary>
public sealed class SeasonPassActivation(
    ISeasonPassFeatureHandler handler,
    IFeatureManager featureManager,
    IUserSettings userSettings,
    IConfigGetter<SeasonPassConfig> config,
    IMainLevelsManager mainLevelsManager,
    IStorylineProgressionCollection storylines
) : FeatureActivationBase<SeasonPassMetadata>(featureManager, handler), ISeasonPassActivation
{
    public event Action AboutToDeactivateFeature = () => { };

    /// <summary>Read on every use, so that a configuration update shows at once.</summary>
    public SeasonPassConfig Config => config.Get() ?? new();

    protected override int LocalFeatureDuration => 0;

    public override bool FeatureEnabled() => Config.FeatureEnabled;

    protected override bool ShouldActivateFeatureInternal(SeasonPassMetadata? metaData) =>
        ShouldActivateBasedOnLevelAndDayRequirements();

    /// <summary>The day is the main storyline's current chapter, read at each ask: a themed story's chapter does not count.</summary>
    public bool ShouldActivateBasedOnLevelAndDayRequirements()
    {
        var settings = Config;
        return settings.LevelRequired <= mainLevelsManager.GetFarthestUnlockedHumanNumber()
            && settings.DayRequired <= storylines.GetMainStorylineProgression().CurrentChapter;
    }

    protected override bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex) => false;

    protected override void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance) =>
        userSettings.SaveLocalSettings();

    public void OnBeginFeatureDeactivation() => AboutToDeactivateFeature();

    public SeasonPassInstanceCustomData? GetInstanceCustomData() =>
        HasActiveFeature()
            ? featureManager.GetActivatedFeature(handler)?.GetCustomInstanceData() as SeasonPassInstanceCustomData
            : null;
}
