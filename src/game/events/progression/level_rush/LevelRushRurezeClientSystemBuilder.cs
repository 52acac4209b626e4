using CorvaneModules.Foundation;
using Moravel.CustomRewardFlows;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>The game's side of level rush, built by the bootstrapper: the rewards of level rush and its sprint show in the game's own reward flow.</summary>
public sealed record LevelRushRurezeClientSystem(ILevelRushRurezeInitialization levelRushInitialization) : ISystem;

/// <inheritdoc cref="LevelRushRurezeClientSystem"/>
public sealed class LevelRushRurezeClientSystemBuilder(ICustomRewardControllerFactory customRewardControllerFactory)
    : SystemBuilder<LevelRushRurezeClientSystem>
{
    public override LevelRushRurezeClientSystem Build() =>
        new(new LevelRushRurezeInitialization(new BasicRewardFlowFactory(customRewardControllerFactory)));
}
