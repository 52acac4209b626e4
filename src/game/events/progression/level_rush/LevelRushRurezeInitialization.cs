using CorvaneModules.CommonRewardFlows;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>What the game hands level rush and its sprint: the flow that shows a claimed reward.</summary>
public interface ILevelRushRurezeInitialization
{
    IRewardFlowFactory RewardFlowFactory { get; }
}

/// <inheritdoc/>
public sealed class LevelRushRurezeInitialization(IRewardFlowFactory rewardFlowFactory) : ILevelRushRurezeInitialization
{
    public IRewardFlowFactory RewardFlowFactory { get; } = rewardFlowFactory;
}
