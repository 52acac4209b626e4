using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>The pieces of level rush that the game's builder and the sprint build upon.</summary>
public interface ILevelRushCommonSystem
{
    ILevelRushActivation FeatureActivation { get; }

    IAssetModel AssetModel { get; }

    ILevelRushProgression Progression { get; }

    ILevelRushFeatureHandler FeatureHandler { get; }

    IConfigGetter<LevelRushConfig> ConfigGetter { get; }
}

/// <inheritdoc/>
public sealed record LevelRushCommonSystem(
    ILevelRushActivation FeatureActivation,
    IAssetModel AssetModel,
    ILevelRushProgression Progression,
    ILevelRushFeatureHandler FeatureHandler,
    IConfigGetter<LevelRushConfig> ConfigGetter
) : ILevelRushCommonSystem, ISystem;
