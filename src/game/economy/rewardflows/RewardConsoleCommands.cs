using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.VisualTransactions;
using Orvelind.Platform;

namespace CorvaneModules.DefaultRewardFlows;

/// <summary>Testers' commands that grant an item and show it through each of the reward flows.</summary>
public sealed class RewardConsoleCommands : BaseCommandHandler
{
    public const string Cause = "rewardConsole";

    private static Services? services;

    private sealed record Services(
        IInventoryManager Inventory,
        IInventoryTransactionFactory Transactions,
        IRewardFlowFactory ItemFlows,
        IRewardFlowFactory GiftFlows,
        CommonRewardFlowsSystem CommonFlows
    );

    /// <summary>Called once the reward flows exist.</summary>
    public static void Attach(
        IInventoryManager inventory,
        IInventoryTransactionFactory transactions,
        IRewardFlowFactory itemFlows,
        IRewardFlowFactory giftFlows,
        CommonRewardFlowsSystem commonFlows
    ) => services = new(inventory, transactions, itemFlows, giftFlows, commonFlows);

    [CommandHandler(Name = "Rewards.Items", Description = "Grants an amount of an item and flies it from a grid")]
    public static void Items(string item, int amount)
    {
        if (Grant(item, amount) is var (found, transaction))
            Run(found.ItemFlows.CreateRewardFlow(new DefaultRewardData { Transaction = transaction }).Run());
    }

    [CommandHandler(
        Name = "Rewards.Gift",
        Description = "Grants an amount of an item behind a gift chest of a tier (0 silver, 1 gold, 2 bronze, 3 diamond)"
    )]
    public static void Gift(string item, int amount, int tier)
    {
        if (Grant(item, amount) is not var (found, transaction))
            return;
        var data = new DefaultGiftRewardData { RewardTier = (GiftRewardTier)tier, Transaction = transaction };
        Run(found.GiftFlows.CreateRewardFlow(data).Run());
    }

    [CommandHandler(
        Name = "Rewards.Common",
        Description = "Gives an amount of an item behind a gift of the common reward view (HeartGift or ChestGift)"
    )]
    public static void Common(string item, int amount, string gift)
    {
        if (services is not { } found || Known(found, item) is not { } itemId)
            return;
        if (Resources.Load<Moravel.BaseVisualGift>("CommonRewardFlows/" + gift) is not { } template)
        {
            Log($"There is no gift '{gift}'.");
            return;
        }
        var visualGift = Template.Copy(template);
        var resolver = found.CommonFlows.RewardTypeResolverFactory.CreateVisualInventoryResolver(
            [new ItemAmount(itemId, amount)],
            Cause
        );
        resolver.RewardsGiven += () => Log($"Gave {amount} {itemId}.");
        Run(
            found
                .CommonFlows.RewardControllerFactory.CreateRewardController()
                .GiveAndAnimate(resolver, visualGift, null)
        );
    }

    private static (Services, IInventoryItemTransaction)? Grant(string item, int amount)
    {
        if (services is not { } found || Known(found, item) is not { } itemId)
            return null;
        var transaction = found.Transactions.CreateTransaction();
        transaction.Add(new ItemAmount(itemId, amount), Cause);
        return (found, transaction);
    }

    private static string? Known(Services found, string item)
    {
        if (found.Inventory.GetAllMetaData().Any(meta => meta.Id.Value == item))
            return item;
        Log($"There is no item '{item}'.");
        return null;
    }

    private static void Run(IEnumerator routine) => _ = new Fiber(routine);
}
