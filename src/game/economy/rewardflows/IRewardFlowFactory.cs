using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.CommonRewardFlows;

/// <summary>What a reward flow is asked to present.</summary>
public interface IRewardData;

/// <summary>Presents granted rewards; the items are already in the inventory when it runs.</summary>
public interface IRewardFlow : IFlow;

/// <summary>Makes the flow that presents a reward record.</summary>
public interface IRewardFlowFactory
{
    IRewardFlow CreateRewardFlow(IRewardData rewardData);
}
