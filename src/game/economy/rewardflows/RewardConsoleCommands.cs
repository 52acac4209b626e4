/*
 * Lets testers grant items from the console and watch them in the different reward flows. The
 * commands share static state: Attach supplies the services, and until then Ready puts each
 * command into the held list, which Attach replays in order. Most commands go through Grant, which
 * joins the readiness check, the item check and a new inventory transaction, while Quick and
 * Common do their own granting and BuyItem only opens a flow. Run puts a presentation on its own
 * fiber, so a command returns without waiting for it.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.VisualTransactions;
using Orvelind.Platform;

namespace CorvaneModules.DefaultRewardFlows;

/// <summary>
/// Testers' commands that grant an item and show it through each of the reward flows, the default ones and the
/// game's own, and open the dialog that sells one shop item for coins.
/// </summary>
public sealed class RewardConsoleCommands : BaseCommandHandler
{
    /// <summary>
    /// Passed as the cause with the grants these commands make.
    /// </summary>
    public const string Cause = "rewardConsole";

    /// <summary>
    /// Null until Attach is called, which Ready takes to mean that the game is still booting.
    /// </summary>
    private static Services? services;

    // Commands typed before the flows exist, run in their order once they do.
    private static readonly List<Action> held = [];

    /// <summary>What the commands show their rewards with.</summary>
    public sealed record Services(
        IInventoryManager Inventory,
        IInventoryTransactionFactory Transactions,
        IInventoryTransactionFactory DeltaTransactions,
        IRewardFlowFactory ItemFlows,
        IRewardFlowFactory GiftFlows,
        IRewardFlowFactory GameFlows,
        IRewardFlowFactory QuickFlows,
        CommonRewardFlowsSystem CommonFlows,
        IFlowStack FlowStack,
        IBuyShopItemFlowFactory BuyItemFlows,
        IUIViewManager Views
    );

    /// <summary>Called once the reward flows exist.</summary>
    public static void Attach(Services attached)
    {
        // Must be set before the replay: a held command calls itself again, and Ready would put it
        // back into the list if the services were still null.
        services = attached;
        // Copied and cleared first, so the loop does not walk a list that a command could add to,
        // and a later Attach does not run the same commands twice.
        var waiting = held.ToList();
        held.Clear();
        foreach (var command in waiting)
            command();
    }

    [CommandHandler(Name = "Rewards.Items", Description = "Grants an amount of an item and flies it from a grid")]
    public static void Items(string item, int amount)
    {
        // The lambda repeats the whole command with its arguments, so a held command does its
        // checks and its grant only after Attach. When Grant returns null the pattern does not
        // match and nothing is shown.
        if (Grant(item, amount, () => Items(item, amount)) is var (found, transaction))
            Run(found.ItemFlows.CreateRewardFlow(new DefaultRewardData { Transaction = transaction }).Run());
    }

    [CommandHandler(
        Name = "Rewards.Gift",
        Description = "Grants an amount of an item behind a gift chest of a tier (0 silver, 1 gold, 2 bronze, 3 diamond)"
    )]
    public static void Gift(string item, int amount, int tier)
    {
        if (Grant(item, amount, () => Gift(item, amount, tier)) is not var (found, transaction))
            return;
        // The cast does not check the number: 3 becomes Diamond, and one outside 0 to 3 travels on
        // as an undefined tier.
        var data = new DefaultGiftRewardData { RewardTier = (GiftRewardTier)tier, Transaction = transaction };
        Run(found.GiftFlows.CreateRewardFlow(data).Run());
    }

    [CommandHandler(Name = "Rewards.Basic", Description = "Grants an amount of an item and flies it into its counter")]
    public static void Basic(string item, int amount)
    {
        if (Grant(item, amount, () => Basic(item, amount)) is var (found, transaction))
            Run(found.GameFlows.CreateRewardFlow(new DefaultRewardData { Transaction = transaction }).Run());
    }

    [CommandHandler(
        Name = "Rewards.BasicGift",
        Description = "Grants an amount of an item behind a gift of a tier (0 silver, 1 gold, 2 bronze, 3 diamond); 1 offers to double it"
    )]
    public static void BasicGift(string item, int amount, int tier, int doubleUp)
    {
        if (Grant(item, amount, () => BasicGift(item, amount, tier, doubleUp)) is not var (found, transaction))
            return;
        var data = new DefaultGiftRewardData
        {
            RewardTier = (GiftRewardTier)tier,
            Transaction = transaction,
            CanDoubledUp = doubleUp != 0,
        };
        Run(found.GameFlows.CreateRewardFlow(data).Run());
    }

    [CommandHandler(
        Name = "Rewards.Quick",
        Description = "Grants amounts of up to three items and pops them up over the view on top, such as Coin 50 Life 1"
    )]
    public static void Quick(string item, int amount, string moreItems)
    {
        if (Ready(() => Quick(item, amount, moreItems)) is not { } found)
            return;
        var words = moreItems.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var given = new List<ItemAmount>();
        // Starting at -2 makes the first pass take the item and amount parameters, and later
        // passes read pairs from the words. Coin, 50 and "Life 1" give Coin 50 at i = -2 and Life
        // 1 at i = 0; at i = 2 the loop ends. A last id without an amount is left out.
        for (var i = -2; i + 1 < words.Length; i += 2)
        {
            var (id, count) = i < 0 ? (item, amount.ToString(CultureInfo.InvariantCulture)) : (words[i], words[i + 1]);
            // A pair with an unknown item or an unreadable amount is skipped, and the others still
            // count.
            if (Known(found, id) is { } known && int.TryParse(count, CultureInfo.InvariantCulture, out var value))
                given.Add(new(known, value));
        }
        if (given.Count == 0)
            return;
        // A quick reward only shows what was given: the counters take the new amounts at once.
        var transaction = found.DeltaTransactions.CreateTransaction();
        // The grant is made on the inventory directly, and the delta transaction carries the same
        // amounts to the flow.
        foreach (var reward in given)
        {
            found.Inventory.Add(reward.ItemId, reward.Amount, Cause);
            transaction.Add(reward, Cause);
        }
        // With no view open, the reward appears at the world origin on layer 0.
        var top = found.Views.GetTopLayerView();
        var data = new Moravel.QuickRewardFlows.QuickRewardData
        {
            Transaction = transaction,
            WorldPos = top?.Transform.Position ?? Vector3.Zero,
            Layer = top?.SceneObject.Layer ?? 0,
        };
        Run(found.QuickFlows.CreateRewardFlow(data).Run());
    }

    [CommandHandler(
        Name = "Rewards.Common",
        Description = "Gives an amount of an item behind a gift of the common reward view (HeartGift or ChestGift)"
    )]
    public static void Common(string item, int amount, string gift)
    {
        // The order matters: Known needs the services, so it is asked only when Ready has returned
        // them.
        if (Ready(() => Common(item, amount, gift)) is not { } found || Known(found, item) is not { } itemId)
            return;
        // The name completes a resource path, such as CommonRewardFlows/HeartGift. A name that
        // does not load ends the command before the resolver is made, so nothing is given.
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
        // Subscribed before the controller starts, so the message cannot miss the event.
        resolver.RewardsGiven += () => Log($"Gave {amount} {itemId}.");
        Run(
            found
                .CommonFlows.RewardControllerFactory.CreateRewardController()
                .GiveAndAnimate(resolver, visualGift, null)
        );
    }

    [CommandHandler(Name = "Shop.BuyItem", Description = "Opens the dialog that sells one shop item for coins")]
    public static void BuyItem(string shopItemIdentifier)
    {
        // The identifier names a shop item, not an inventory item, so it goes to the factory
        // without the Known check. The flow is pushed on the flow stack instead of getting a fiber
        // here.
        if (Ready(() => BuyItem(shopItemIdentifier)) is { } found)
            found.FlowStack.Push(found.BuyItemFlows.CreateFlow(shopItemIdentifier));
    }

    /// <summary>
    /// Null has two meanings: the services are missing and the command is held for later, or the
    /// item is unknown and the command is dropped with a log line. Callers stop in both cases.
    /// </summary>
    private static (Services, IInventoryItemTransaction)? Grant(string item, int amount, Action retry)
    {
        if (Ready(retry) is not { } found || Known(found, item) is not { } itemId)
            return null;
        var transaction = found.Transactions.CreateTransaction();
        transaction.Add(new ItemAmount(itemId, amount), Cause);
        return (found, transaction);
    }

    /// <summary>
    /// A caller that gets null must return without granting anything, because the held action will
    /// run the command again from its start.
    /// </summary>
    private static Services? Ready(Action command)
    {
        if (services == null)
        {
            held.Add(command);
            Log("The game is still booting: the command runs once it has booted.");
        }
        return services;
    }

    /// <summary>
    /// The id has to match exactly, including case: coin does not find Coin.
    /// </summary>
    private static string? Known(Services found, string item)
    {
        if (found.Inventory.GetAllMetaData().Any(meta => meta.Id.Value == item))
            return item;
        Log($"There is no item '{item}'.");
        return null;
    }

    private static void Run(IEnumerator routine) => _ = new Fiber(routine);
}
