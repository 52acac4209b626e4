using CorvaneModules.CommonRewardFlows;
using CorvaneModules.VisualTransactions;
using Moravel.QuickRewardFlows;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassRewardsAnimationFlow
{
    /// <summary>Where the claimed cell is, for a flow that flies items out of it.</summary>
    Vector3 WorldPos { get; set; }

    IEnumerator Animate(IInventoryItemTransaction transaction);
}

public interface ISeasonPassRewardsAnimationFlowFactory
{
    ISeasonPassRewardsAnimationFlow CreateRewardsAnimationFlow(IRewardFlowFactory rewardFactory);
}

/// <summary>The full reward view, over the others: the ended view's leftovers.</summary>
public sealed class SeasonPassDefaultRewardsAnimationFlow(IRewardFlowFactory rewardFactory)
    : ISeasonPassRewardsAnimationFlow
{
    public Vector3 WorldPos { get; set; }

    public IEnumerator Animate(IInventoryItemTransaction transaction)
    {
        yield return rewardFactory
            .CreateRewardFlow(new DefaultRewardData { BlockOtherViews = true, Transaction = transaction })
            .Run();
    }
}

/// <summary>Small items popping out of the claimed cell: the main view's claims.</summary>
public sealed class SeasonPassQuickRewardsAnimationFlow(IRewardFlowFactory rewardFactory)
    : ISeasonPassRewardsAnimationFlow
{
    public Vector3 WorldPos { get; set; }

    public IEnumerator Animate(IInventoryItemTransaction transaction)
    {
        yield return rewardFactory
            .CreateRewardFlow(new QuickRewardData { Transaction = transaction, WorldPos = WorldPos })
            .Run();
    }
}

/// <inheritdoc/>
public sealed class SeasonPassRewardsAnimationFlowFactory : ISeasonPassRewardsAnimationFlowFactory
{
    public ISeasonPassRewardsAnimationFlow CreateRewardsAnimationFlow(IRewardFlowFactory rewardFactory)
    {
        ArgumentNullException.ThrowIfNull(rewardFactory);
        // Only the quick flow pops items out of a cell; any other factory shows the claim as a full reward view,
        // so that a claim is never left without its animation.
        return rewardFactory is QuickRewardFlowFactory
            ? new SeasonPassQuickRewardsAnimationFlow(rewardFactory)
            : new SeasonPassDefaultRewardsAnimationFlow(rewardFactory);
    }
}
