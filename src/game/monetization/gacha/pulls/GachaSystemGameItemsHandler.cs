using CorvaneModules.BriskUi;
using CorvaneModules.GameItems;
using CorvaneModules.Placements;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.Gacha;

public interface IGachaSystemGameItemsHandler
{
    /// <summary>Buys a pull's result at no price, hands it out, and presents it.</summary>
    void Purchase(GachaPullDto dto);

    /// <summary>Buys a store pull; <see cref="RewardAnimationsComplete"/> comes also when it delivered nothing.</summary>
    void Purchase(string iapIdentifier);

    /// <summary>Buys a set's or the collection's reward at no price.</summary>
    void Purchase(InventoryItems items);

    event Action RewardAnimationsComplete;

    /// <summary>Raised just before a delivery's pets or outfits are shown in their own views.</summary>
    event Action SpecialRewardShown;

    /// <summary>Whether a delivery is still waiting or being shown.</summary>
    bool IsBusy { get; }

    /// <summary>
    /// Whether a delivery given away from the gacha's views waits to be shown at the garden's rest, or is being handed
    /// out to be shown there.
    /// </summary>
    bool HasShowsAtRest { get; }

    /// <summary>Whether something handed out away from the gacha's views can be shown now, and nothing shows it yet.</summary>
    bool HasRevealsOwed { get; }

    /// <summary>
    /// Shows, one after another, what was given away from the gacha's views, through the given presenter (the rest's
    /// view mediator, so that the rest counts them among its views) or else the view manager.
    /// </summary>
    /// <param name="watch">
    /// Asked before a reveal that follows frames in which the player could open a view; none asks nothing.
    /// </param>
    IEnumerator ShowAtRest(IViewPresenter? viewPresenter, RestWatch? watch = null);
}

/// <summary>How granted gacha rewards are shown; the views supply it, and the rules run without one.</summary>
public interface IGachaRewardPresentation
{
    /// <summary>
    /// Shows a delivery after it was given, all its items at once: its inventory items, then its cards, then pets and
    /// outfits.
    /// </summary>
    /// <param name="viewPresenter">What shows the reveal and the prizes' views; the view manager when none.</param>
    /// <param name="showing">Told whether a change of the full screen released the reveal; nothing follows it then.</param>
    IEnumerator Present(
        List<GameItem> items,
        List<string> cardsAddedToInventory,
        List<string> cardsConvertedToDuplicateTokens,
        IViewPresenter? viewPresenter = null,
        GachaRevealShowing? showing = null
    );

    /// <summary>Whether a delivery holds a pet or an outfit that the presentation shows in its own view.</summary>
    bool ShowsPrizes(List<GameItem> items);

    /// <summary>
    /// Whether a delivery queued now is shown as soon as it is given: while the player is in the gacha's views, where
    /// the pull or the claim was made. Otherwise (a store pull settled as the game starts, a pull owed from an earlier
    /// run) it waits for its turn at the garden's rest rather than draw over whatever else is showing.
    /// </summary>
    bool ShowsNow { get; }

    /// <summary>Whether its views can be made now; a showing owed waits for a later rest until they can.</summary>
    bool IsReady => true;
}

/// <summary>
/// Every gacha delivery goes through the shop at no price under its own tag. The shop drops a request while it runs
/// another, so each request waits its turn here instead; and a pull's contents or a claimed reward is recorded as owed
/// in the same frame as the pull or the claim, and forgotten in the same frame as its items are handed out, so that a
/// kill in between neither loses it nor gives it twice: the next start hands out what is still owed. A delivery that
/// cannot go out yet (its instance switched off) waits without holding up the others; what is owed goes to whoever
/// plays. One queued away from the gacha's views, as a store pull that the store settles as the game starts or while
/// the player is in a level or the garden, is given at once and shown at the garden's rest, in its turn among the
/// rest's views, or as soon as the garden rests without one, rather than over whatever shows then. Its showing, and
/// that of every pull revealed in the gacha's views, is recorded as owed in the frame of its hand-out and forgotten
/// once it has closed, so that a kill before shows it at a later start's rest instead of never.
/// </summary>
public sealed class GachaSystemGameItemsHandler(
    IShop shop,
    IGachaSystemProgression progression,
    IGachaSystemLogger logger,
    Func<IGachaRewardPresentation?> presentation,
    IGachaSystemFeatureDataProvider? featureDataProvider = null,
    IGachaOwedDeliveries? owed = null
) : IGachaSystemGameItemsHandler
{
    public const string ClaimItemsTag = "Claim Gacha Items";
    public const string OpenIapTag = "Open IAP Gacha";
    public const string ClaimCompletionTag = "Claim Completion Reward";

    private readonly IGachaOwedDeliveries owedDeliveries = owed ?? new GachaOwedDeliveries();
    private readonly List<Delivery> waiting = [];
    private readonly HashSet<GachaOwedDelivery> queuedOwed = [];
    private readonly Fiber fiber = new();
    private bool handingOut;
    private bool showingAtRest;
    private Delivery? current;

    // The showing owed of a pull that the gacha's views are revealing now, which no rest takes up meanwhile.
    private GachaOwedReveal? revealedNow;

    public event Action RewardAnimationsComplete = () => { };

    public event Action SpecialRewardShown = () => { };

    public void Purchase(GachaPullDto dto)
    {
        var delivery = Owe([.. ItemsOf(dto.InventoryItems), .. dto.Cards.Select(CardItem)], ClaimItemsTag);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.GachaPullDrawn);
        Enqueue(delivery);
    }

    public void Purchase(string iapIdentifier) =>
        Enqueue(
            new(
                new PurchaseDTO(
                    iapIdentifier,
                    [
                        new GameItem
                        {
                            ItemType = GachaSystemGameItemTypeEnum.IAPGacha.ToDescriptionString(),
                            ItemId = iapIdentifier,
                            Amount = 1,
                        },
                    ]
                ),
                OpenIapTag,
                Owed: null,
                Present: true,
                AtRest: false
            )
        );

    public void Purchase(InventoryItems items)
    {
        var delivery = Owe(ItemsOf(items), ClaimCompletionTag);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.GachaRewardClaimed);
        Enqueue(delivery);
    }

    /// <summary>What waits for its instance does not count: it may wait for good.</summary>
    public bool IsBusy => handingOut || waiting.Exists(delivery => CanHandOut(delivery.Owed));

    public bool HasShowsAtRest => HasRevealsOwed || GivingForTheRest;

    public bool HasRevealsOwed => !showingAtRest && RevealsForTheRest > 0 && presentation() is { IsReady: true };

    private int RevealsForTheRest => owedDeliveries.RevealsOwed - (revealedNow is null ? 0 : 1);

    /// <summary>
    /// Waits, too, for what is being handed out for the rest to show, as a store pull that the store settles during the
    /// rest's first runnables: it would otherwise wait for the next rest, after a level. A showing is forgotten only
    /// once it has closed; one that cannot be shown yet, its views not at hand, stays owed for a later rest.
    /// </summary>
    /// <remarks>
    /// Input is on while it waits for a hand-out and as one reveal closes before the next: a view that the player
    /// opens in those frames (the shop, whose purchase may be what holds the hand-out back) is never covered by a
    /// reveal. The showing is given up there, and what is owed stays owed for the garden's next rest.
    /// </remarks>
    public IEnumerator ShowAtRest(IViewPresenter? viewPresenter, RestWatch? watch = null)
    {
        if (showingAtRest)
            yield break;
        showingAtRest = true;
        yield return new Fiber.OnExit(() => showingAtRest = false);
        // The first reveal opens where the rest found the garden resting; any after a frame of input asks again.
        var inputWasOn = false;
        // Frames in a row that a view over the garden has been closing while a hand-out is waited for: one that never
        // gets out of the way is not waited for longer than the rest waits for its own views.
        var settlingFrames = 0;
        while (RevealsForTheRest > 0 || GivingForTheRest)
        {
            if (presentation() is not { IsReady: true } shown)
                yield break;
            if (RevealsForTheRest == 0)
            {
                if (inputWasOn && watch is not null && !watch.Rests())
                {
                    if (!watch.Settling() || ++settlingFrames > PlacementSplit.SettleFrames)
                    {
                        GiveUpTheRest();
                        yield break;
                    }
                }
                else
                    settlingFrames = 0;
                inputWasOn = true;
                yield return null;
                continue;
            }
            if (inputWasOn && watch is not null)
            {
                for (var frame = 0; frame < PlacementSplit.SettleFrames && watch.Settling(); frame++)
                    yield return null;
                if (!watch.Rests())
                {
                    GiveUpTheRest();
                    yield break;
                }
            }
            var next = owedDeliveries.Reveals.First(reveal => reveal != revealedNow);
            var items = StillShown(next);
            if (items.Count > 0)
            {
                logger.Info(
                    $"Showing at the rest what a gacha delivery gave away from its views: {items.Count} item(s)."
                );
                if (shown.ShowsPrizes(items))
                    SpecialRewardShown();
                // Copies: the reveal takes the cards it shows off its lists, and the record is written again with
                // whatever else changes before it closes.
                // Once the reveal has closed, only the prizes' views after it are still owed: a kill during one of
                // them showed the player the reveal they had closed again.
                var showing = new GachaRevealShowing
                {
                    Closed = () =>
                        owedDeliveries.KeepUnshown(next, [.. items.Where(item => shown.ShowsPrizes([item]))]),
                };
                yield return shown.Present(items, [.. next.Added], [.. next.Converted], viewPresenter, showing);
                // Let go by a change of the full screen, unseen: the garden has gone, and the next reveal would open
                // over the new screen. This one, and those after it, stay owed for the garden's next rest.
                if (showing.Released)
                {
                    logger.Info("A reveal at the rest was released by a change of the screen; its showing stays owed.");
                    yield break;
                }
                inputWasOn = true;
            }
            owedDeliveries.RemoveReveal(next);
        }
    }

    private void GiveUpTheRest() =>
        logger.Info("The player opened a view over the garden before a reveal at the rest; its showing stays owed.");

    /// <summary>Its cards only in the collection they went to: that of an instance that has ended since is gone.</summary>
    private List<GameItem> StillShown(GachaOwedReveal reveal) =>
        featureDataProvider is { } data && (!data.IsActive || data.FeatureInstanceId != reveal.InstanceId)
            ? [.. reveal.Items.Where(item => item.ItemType != CardItemType)]
            : reveal.Items;

    /// <summary>
    /// Queues what an earlier run owed and did not hand out, once the instances are known: shown by nothing, as the
    /// moment it was won has passed, and the player finds it in the collection and the inventory; only what was to be
    /// shown at the rest, never seen, is shown at a rest still.
    /// </summary>
    public void HandOutOwed()
    {
        foreach (var delivery in owedDeliveries.Deliveries.ToList())
            if (!queuedOwed.Contains(delivery))
                Enqueue(
                    new(
                        new PurchaseDTO(0, null, delivery.Items),
                        delivery.Tag,
                        delivery,
                        Present: delivery.ShowAtRest,
                        AtRest: delivery.ShowAtRest
                    )
                );
    }

    private bool GivingForTheRest =>
        current is { AtRest: true } || waiting.Exists(delivery => delivery.AtRest && CanHandOut(delivery.Owed));

    /// <summary>
    /// A pull's contents, left by a kill before their reveal, are shown at a later start's rest once it hands them out,
    /// wherever they were drawn and whatever paid for them: the player has seen none of them yet. A store pull's came
    /// back drawn by the store's own answer again; a pull paid in coins or tokens was handed out a frame before its
    /// reveal opened, and a kill in that frame gave its cards without ever showing them.
    /// </summary>
    private Delivery Owe(List<GameItem> items, string tag)
    {
        var atRest = presentation() is { ShowsNow: false };
        var shownLater = atRest || tag == ClaimItemsTag;
        return new(
            new PurchaseDTO(0, null, items),
            tag,
            owedDeliveries.Add(featureDataProvider?.FeatureInstanceId ?? "", tag, items, shownLater),
            Present: true,
            AtRest: atRest
        );
    }

    private void Enqueue(Delivery delivery)
    {
        if (delivery.Owed is { } owedOne)
            queuedOwed.Add(owedOne);
        waiting.Add(delivery);
        if (fiber.IsTerminated)
            fiber.Start(RunAll());
    }

    /// <summary>
    /// Cards wait for the instance they were drawn in, as at a start before its assets are ready; once it has ended,
    /// its deliveries go out with what still counts (the inventory's items), as the registry gives them.
    /// </summary>
    private bool CanHandOut(GachaOwedDelivery? delivery) =>
        delivery is null
        || delivery.InstanceId.Length == 0
        || featureDataProvider is not { } data
        || (data.IsActive && data.FeatureInstanceId == delivery.InstanceId)
        || !data.IsInstanceStored(delivery.InstanceId);

    /// <summary>
    /// Cards drawn in an instance that has ended since belong to no collection of the one that runs now: its other
    /// items still go out. They would otherwise land in the new collection, or be logged as cards that it does not know.
    /// </summary>
    private PurchaseDTO OfItsInstance(Delivery delivery) =>
        delivery.Owed is { InstanceId.Length: > 0 } owedOne
        && featureDataProvider is { IsActive: true } data
        && data.FeatureInstanceId != owedOne.InstanceId
            ? new PurchaseDTO(0, null, [.. delivery.Purchase.gameItems.Where(item => item.ItemType != CardItemType)])
            : delivery.Purchase;

    private IEnumerator RunAll()
    {
        // Never inside the call that queued it: a pull is drawn while the shop hands out the store purchase that paid
        // for it, and a purchase of the shop's own from within its hand-out would be handed out, and marked so, before
        // the one that it came from.
        yield return null;
        while (waiting.Count > 0)
        {
            var next = waiting.Find(delivery => CanHandOut(delivery.Owed));
            if (shop.IsPurchasing || next is null)
            {
                yield return null;
                continue;
            }
            waiting.Remove(next);
            if (next.Owed is { } stale && owedDeliveries.WasHandedOut(stale.Id))
            {
                // Back with an older copy of the record: its items are in the progress already.
                logger.Info($"A gacha delivery that was handed out already is forgotten: {stale.Tag}.");
                owedDeliveries.Remove(stale);
                queuedOwed.Remove(stale);
                continue;
            }
            handingOut = true;
            current = next;
            var added = new List<string>();
            var converted = new List<string>();
            void OnAdded(string card) => added.Add(card);
            void OnConverted(string card, int _) => converted.Add(card);
            var done = false;
            var purchase = OfItsInstance(next);
            shop.Purchase(
                purchase,
                next.Tag,
                success =>
                {
                    progression.CardAddedToInventory += OnAdded;
                    progression.CardConvertedToDuplicateTokens += OnConverted;
                    try
                    {
                        shop.DistributeCompletedPurchases();
                    }
                    catch (GachaSystemException error)
                    {
                        // A card that the metadata does not know stops only its own item, never the shop's round.
                        logger.Error(error.Message);
                    }
                    finally
                    {
                        progression.CardAddedToInventory -= OnAdded;
                        progression.CardConvertedToDuplicateTokens -= OnConverted;
                    }
                    if (success && next.Present && (next.AtRest || next.Owed is { ShowAtRest: true }))
                    {
                        var owedShowing = OweShowing(next, purchase, added, converted);
                        if (!next.AtRest)
                            revealedNow = owedShowing;
                    }
                    if (next.Owed is { } given && success)
                    {
                        Corvane.CrashSteps.Reach(
                            given.Tag == ClaimItemsTag
                                ? Corvane.CrashSteps.GachaCardsGiven
                                : Corvane.CrashSteps.GachaRewardGiven
                        );
                        owedDeliveries.Remove(given);
                        // A pull revealed here is handed out, and its reveal begun, often within the frame it was
                        // pulled in, which is saved only at its end: the hand-out and its showing owed go to the disk
                        // now, together, so that a kill as the reveal opens shows it at the next start's rest.
                        if (revealedNow is not null)
                        {
                            CorvanePlayerPrefs.SaveNow();
                            Corvane.CrashSteps.Reach(Corvane.CrashSteps.GachaPullRevealing);
                        }
                    }
                    if (next.Owed is { } handled)
                        queuedOwed.Remove(handled);
                    done = true;
                }
            );
            while (!done)
                yield return null;
            var revealed = revealedNow;
            var items = Shown(purchase);
            // The store's product only opens its pull: the pull's own delivery comes after it and shows its cards.
            if (
                !next.AtRest
                && presentation() is { } shown
                && next.Present
                && items.Count > 0
                && next.Tag != OpenIapTag
            )
            {
                // Only a pet or an outfit that has a view of its own takes the screen; an id no feature knows is
                // given by the shop's registry and not shown.
                if (shown.ShowsPrizes(items))
                    SpecialRewardShown();
                // A pull's showing is owed until its reveal has closed, as at the rest: a kill before the player saw
                // the cards turn shows them at a later start's rest, and a change of the screen that releases the
                // reveal leaves them for the garden's next rest.
                var showing = new GachaRevealShowing
                {
                    Closed = () =>
                    {
                        if (revealed is not null)
                            owedDeliveries.KeepUnshown(revealed, [.. items.Where(item => shown.ShowsPrizes([item]))]);
                    },
                };
                yield return shown.Present(items, added, converted, null, showing);
                if (revealed is not null && !showing.Released)
                    owedDeliveries.RemoveReveal(revealed);
            }
            revealedNow = null;
            handingOut = false;
            current = null;
            RewardAnimationsComplete();
        }
    }

    /// <summary>
    /// Records what a delivery for the rest gave, to be shown there, in the frame of its hand-out and before the
    /// delivery is forgotten: both reach the disk together. A pull revealed in the gacha's views is recorded alike,
    /// until its reveal has closed there.
    /// </summary>
    private GachaOwedReveal? OweShowing(
        Delivery delivery,
        PurchaseDTO purchase,
        List<string> added,
        List<string> converted
    )
    {
        if (Shown(purchase) is not { Count: > 0 } items)
            return null;
        var reveal = new GachaOwedReveal
        {
            Id = delivery.Owed?.Id ?? Guid.NewGuid().ToString("N"),
            InstanceId = featureDataProvider?.FeatureInstanceId ?? "",
            Items = [.. items],
            Added = [.. added],
            Converted = [.. converted],
        };
        owedDeliveries.AddReveal(reveal);
        return reveal;
    }

    /// <summary>What of a hand-out is shown: cards of an instance that has ended have no collection to be revealed in.</summary>
    private List<GameItem> Shown(PurchaseDTO purchase) =>
        featureDataProvider is { IsActive: false }
            ? [.. purchase.gameItems.Where(item => item.ItemType != CardItemType)]
            : purchase.gameItems;

    private static string CardItemType => GachaSystemGameItemTypeEnum.GachaCard.ToDescriptionString();

    private static GameItem CardItem(string card) =>
        new()
        {
            ItemType = CardItemType,
            ItemId = card,
            Amount = 1,
        };

    private static List<GameItem> ItemsOf(InventoryItems items) =>
        [
            .. (items.Consumables ?? []).Select(item => new GameItem
            {
                ItemType = GameItem.InventoryType,
                ItemId = item.ItemId,
                Amount = item.Amount,
            }),
            .. (items.SpecialRewards ?? []).Select(id => new GameItem { ItemId = id, Amount = 1 }),
        ];

    /// <param name="Owed">The record that keeps it across a kill; none for the store's product, which the shop keeps.</param>
    /// <param name="Present">False for what an earlier run owed: its moment has passed.</param>
    /// <param name="AtRest">Queued away from the gacha's views: its showing is owed, at the garden's rest, once it is given.</param>
    private sealed record Delivery(
        PurchaseDTO Purchase,
        string Tag,
        GachaOwedDelivery? Owed,
        bool Present,
        bool AtRest
    );
}
