/*
 * Joins the row's own parts, given per call, with the one inventory manager held here, so callers
 * need not know where rewards are stored.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IHelpSentCommandFactory"/>
public sealed class HelpSentCommandFactory(IInventoryManager inventoryManager) : IHelpSentCommandFactory
{
    public IHelpSentCommand CreateHelpSentCommand(
        IIncrementable incrementable,
        IRewardWidget rewardWidget,
        IReward rewardForHelping
    ) => new HelpSentCommand(incrementable, rewardWidget, rewardForHelping, inventoryManager);
}
