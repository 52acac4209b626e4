using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>
/// Level rush's activation over the handler's interface, which the shared builder makes for its system record; the
/// game's own (<see cref="LevelRushActivationRureze"/>) is this over the concrete handler.
/// </summary>
public class LevelRushActivation(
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
