using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>The same activation over the handler's interface, which the shared builder makes for its system record.</summary>
public sealed class LevelRushActivation(
    ILevelRushFeatureHandler featureHandler,
    IFeatureManager featureManager,
    IMainLevels mainLevels,
    IConfigGetter<LevelRushConfig> configGetter,
    IUserSettings userSettings
)
    : LevelRushActivationBase<LevelRushMetaData, LevelRushConfig>(
        featureManager,
        featureHandler,
        mainLevels,
        configGetter,
        userSettings
    );
