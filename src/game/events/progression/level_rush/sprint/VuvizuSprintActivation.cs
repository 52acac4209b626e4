using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>Level rush's activation over the sprint's configuration and metadata.</summary>
public sealed class VuvizuSprintActivation(
    VuvizuSprintFeatureHandler featureHandler,
    IFeatureManager featureManager,
    IUserSettings userSettings,
    IMainLevels mainLevels,
    IConfigGetter<VuvizuSprintConfig> configGetter
)
    : LevelRushActivationBase<VuvizuSprintMetaData, VuvizuSprintConfig>(
        featureManager,
        featureHandler,
        mainLevels,
        configGetter,
        userSettings
    );
