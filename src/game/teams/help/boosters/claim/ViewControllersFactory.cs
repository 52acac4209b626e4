/*
 * Pairs the boosters of one claim with the services that show and grant them.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Makes the claim's present for the boosters that a claim earned.</summary>
public sealed class ViewControllersFactory(
    ViewProvider viewProvider,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory inventoryTransactionFactory
)
{
    /// <summary>
    /// A new controller for each claim: once closed or given, its state is not reset, so it cannot
    /// show a second present.
    /// </summary>
    public IClaimBoostersViewController CreateClaimBoostersViewController(List<ItemAmount> boosters) =>
        new ClaimBoostersViewController(viewProvider, boosters, rewardFlowFactory, inventoryTransactionFactory);
}
