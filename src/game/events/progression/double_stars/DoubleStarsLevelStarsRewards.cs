using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.DoubleStarsRewards;

/// <summary>Two stars for a win while double stars are on; the star counter then tells of them and offers a level.</summary>
public sealed class DoubleStarsLevelStarsRewards(
    IDoubleStarsActivation activation,
    IDoubleStarsFlowFactory flowFactory,
    IFlowStack flowStack,
    IViewPresenter viewPresenter
) : IDoubleStarsLevelStarsRewards
{
    public ItemAmount GetStarRewardForCompletedLevel() => new(InventoryItem.Star, activation.IsActive() ? 2 : 1);

    public void HandleStarsButtonClicked()
    {
        if (activation.HasDoubleStarsRewardsTimeLeft())
            flowStack.Push(flowFactory.CreateDoubleStarsViewFlow(viewPresenter, true));
    }
}
