using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Level rush's feature type handler.</summary>
public interface ILevelRushFeatureHandler
    : ILevelRushCommonFeatureHandler,
        IFeatureTypeHandler<LevelRushInstanceCustomData, LevelRushMetaData, FeatureTypeCustomData>;
