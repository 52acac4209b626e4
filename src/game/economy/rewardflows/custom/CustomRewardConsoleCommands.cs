/*
 * Lets testers grant items and watch the reward flows from the runtime console. Attach stores the
 * services that the static commands share, and until it has run they do nothing. The reward
 * commands first grant through a transaction, then wrap that same transaction in reward data and
 * start the flow made for it as a fiber, so the command returns while the animation plays.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.VisualTransactions;
using Orvelind.Platform;

namespace Moravel.CustomRewardFlows;

/// <summary>Testers' commands that grant an item and show it through the game's own reward flows, and open the buy-item dialog.</summary>
public sealed class CustomRewardConsoleCommands : BaseCommandHandler
{
    /// <summary>
    /// Passed along with each granted item, which marks the grant as coming from these commands.
    /// </summary>
    public const string Cause = "rewardConsole";

    /// <summary>
    /// Null until Attach is called; a later call replaces the whole set at once.
    /// </summary>
    private static Services? services;

    private sealed record Services(
        IInventoryManager Inventory,
        IInventoryTransactionFactory Transactions,
        IRewardFlowFactory Flows,
        IFlowStack FlowStack,
        IBuyShopItemFlowFactory BuyItemFlows
    );

    /// <summary>Called once the flows exist.</summary>
    public static void Attach(
        IInventoryManager inventory,
        IInventoryTransactionFactory transactions,
        IRewardFlowFactory flows,
        IFlowStack flowStack,
        IBuyShopItemFlowFactory buyItemFlows
    ) => services = new(inventory, transactions, flows, flowStack, buyItemFlows);

    [CommandHandler(Name = "Rewards.Basic", Description = "Grants an amount of an item and flies it into its counter")]
    public static void Basic(string item, int amount)
    {
        // The pattern matches only a non-null result, so a refused grant ends the command here.
        if (Grant(item, amount) is var (found, transaction))
            Run(found.Flows.CreateRewardFlow(new DefaultRewardData { Transaction = transaction }).Run());
    }

    [CommandHandler(
        Name = "Rewards.BasicGift",
        Description = "Grants an amount of an item behind a gift of a tier (0 silver, 1 gold, 2 bronze, 3 diamond); 1 offers to double it"
    )]
    public static void BasicGift(string item, int amount, int tier, int doubleUp)
    {
        if (Grant(item, amount) is not var (found, transaction))
            return;
        // Any number but 0 turns the offer on, and the tier number is cast to the enum without a
        // range check.
        var data = new DefaultGiftRewardData
        {
            RewardTier = (GiftRewardTier)tier,
            Transaction = transaction,
            CanDoubledUp = doubleUp != 0,
        };
        Run(found.Flows.CreateRewardFlow(data).Run());
    }

    [CommandHandler(Name = "Shop.BuyItem", Description = "Opens the dialog that sells one shop item for coins")]
    public static void BuyItem(string shopItemIdentifier)
    {
        if (services is { } found)
            found.FlowStack.Push(found.BuyItemFlows.CreateFlow(shopItemIdentifier));
    }

    /// <summary>
    /// Gives null when nothing was granted: silently before Attach, with a log line for an unknown
    /// item. Otherwise it returns the services along with the transaction, so callers need not
    /// check the field again.
    /// </summary>
    private static (Services, IInventoryItemTransaction)? Grant(string item, int amount)
    {
        if (services is not { } found)
            return null;
        // Checked before a transaction is made, so a mistyped name leaves the inventory untouched.
        if (!found.Inventory.GetAllMetaData().Any(meta => meta.Id.Value == item))
        {
            Log($"There is no item '{item}'.");
            return null;
        }
        var transaction = found.Transactions.CreateTransaction();
        transaction.Add(new ItemAmount(item, amount), Cause);
        return (found, transaction);
    }

    /// <summary>
    /// Nothing waits for the fiber, so several rewards can be on screen together if commands follow
    /// each other quickly.
    /// </summary>
    private static void Run(IEnumerator routine) => _ = new Fiber(routine);
}
