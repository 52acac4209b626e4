using CorvaneModules.FeatureManager;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>When level rush or sprint instances start: scheduled ones with enough levels ahead, local ones at trigger levels.</summary>
public interface ILevelRushActivation : IFeatureActivation;
