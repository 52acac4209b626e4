using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>The level rush activation that the game runs, over the concrete handler.</summary>
public sealed class LevelRushActivationRureze(
    LevelRushFeatureHandler featureHandler,
    IFeatureManager featureManager,
    IMainLevels mainLevels,
    IConfigGetter<LevelRushConfig> configGetter,
    IUserSettings userSettings
) : LevelRushActivation(featureHandler, featureManager, mainLevels, configGetter, userSettings);
