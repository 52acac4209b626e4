using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.ShopItemPurchasing;

namespace CorvaneModules.SeasonPass;

public interface ISeasonPassGameItemsHandler
{
    /// <summary>
    /// Grants reward items at no price; the returned purchase lists them for the reward animation. The callback, which
    /// records the claim, runs as the shop hands them out, just before, which waits for any purchase that holds the shop.
    /// </summary>
    PurchaseDTO Purchase(List<SeasonPassItemRewardData> gameItems, Action? handedOut = null);
    void BuySeasonPass();
    void BuySeasonPassWithExtraStages();
    bool CanBuySeasonPassWithExtraStages();

    /// <summary>Ends once every request made so far has been handed out by the shop.</summary>
    IEnumerator WaitUntilHandedOut();
}

/// <summary>
/// The season pass's only road to the shop. The shop drops a request while it runs another, so each request waits
/// its turn here: a claim already recorded as collected is always handed out.
/// </summary>
public sealed class SeasonPassGameItemsHandler(
    ISeasonPassFeatureHandler seasonPassFeatureHandler,
    IShop shop,
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassProgression seasonPassProgression
) : ISeasonPassGameItemsHandler
{
    public const string ClaimTag = "ClaimSeasonPassReward";
    public const string BuyTag = "BuySeasonPass";
    public const string BuyExtraStagesTag = "BuySeasonPassExtraStages";
    public const string PointsItem = "season-pass-points";

    private readonly Queue<(PurchaseDTO Purchase, string Tag, Action? HandedOut)> waiting = new();
    private readonly Fiber fiber = new();

    /// <summary>Whether a request still waits for the shop or runs in it.</summary>
    public bool IsBusy => waiting.Count > 0 || !fiber.IsTerminated;

    public PurchaseDTO Purchase(List<SeasonPassItemRewardData> gameItems, Action? handedOut = null)
    {
        var purchase = new PurchaseDTO("", 0, null, [.. gameItems.Select(ToGameItem)]);
        Enqueue(purchase, ClaimTag, handedOut);
        return purchase;
    }

    public void BuySeasonPass() =>
        BuyPass(seasonPassFeatureDataProvider.SeasonPassMetadata?.GetIAPIdentifier() ?? "", BuyTag, 0);

    /// <summary>
    /// The points still missing to the entry that lies the extra stages beyond the current one; a target past the
    /// track's end takes its last entry, so the purchase never fails on a season configured too short.
    /// </summary>
    public void BuySeasonPassWithExtraStages()
    {
        if (seasonPassFeatureDataProvider.SeasonPassMetadata is not { } metadata)
            return;
        var config = metadata.SeasonPassExtraStagesPurchaseConfig;
        var points = 0;
        if (metadata.Rewards.Count > 0)
        {
            var target = Math.Clamp(
                seasonPassProgression.GetStage() + Math.Max(0, config.ExtraStagesAmount),
                0,
                metadata.Rewards.Count - 1
            );
            points = seasonPassProgression.GetPointsRemainingForStage(target);
        }
        BuyPass(config.ExtraStagesIAPIdentifier ?? "", BuyExtraStagesTag, points);
    }

    public bool CanBuySeasonPassWithExtraStages()
    {
        if (seasonPassFeatureDataProvider.SeasonPassMetadata?.SeasonPassExtraStagesPurchaseConfig is not { } config)
            return false;
        if (config.ExtraStagesAmount <= 0)
            return false;
        var stage = seasonPassProgression.GetStage();
        return config.OfferFromStage <= stage && stage <= config.OfferUntilStage;
    }

    public IEnumerator WaitUntilHandedOut()
    {
        while (IsBusy)
            yield return null;
    }

    public static string FullProductId(string identifier) => InAppProductCorvaneInfo.IdentifierPrefix + identifier;

    /// <summary>The points come before the ticket, so that they are added before the pass is marked bought.</summary>
    private void BuyPass(string identifier, string tag, int points)
    {
        var productId = FullProductId(identifier);
        List<GameItem> items = [];
        if (points > 0)
            items.Add(
                new GameItem
                {
                    ItemType = PointsItem,
                    ItemId = PointsItem,
                    Amount = points,
                }
            );
        items.Add(
            new GameItem
            {
                ItemType = seasonPassFeatureHandler.FeatureType,
                ItemId = productId,
                Amount = 1,
            }
        );
        Enqueue(new PurchaseDTO(productId, 0, null, items), tag);
    }

    private static GameItem ToGameItem(SeasonPassItemRewardData reward) =>
        reward.IsSpecial
            ? new GameItem { ItemId = reward.SpecialItemId, Amount = reward.Amount }
            : new GameItem
            {
                ItemType = GameItem.InventoryType,
                ItemId = reward.ItemId,
                Amount = reward.Amount,
            };

    private void Enqueue(PurchaseDTO purchase, string tag, Action? handedOut = null)
    {
        waiting.Enqueue((purchase, tag, handedOut));
        if (fiber.IsTerminated)
            fiber.Start(RunAll());
    }

    private IEnumerator RunAll()
    {
        while (waiting.TryDequeue(out var next))
        {
            while (shop.IsPurchasing)
                yield return null;
            // What another buyer left with the shop goes first: a store purchase among it writes the disk as it is
            // settled, and handed out with this request it would do so after the claim's mark and before its items.
            shop.DistributeCompletedPurchases();
            var done = false;
            shop.Purchase(
                next.Purchase,
                next.Tag,
                bought =>
                {
                    // A claim is recorded as its items are handed out, in the same frame and before them, so that
                    // the settings' write holds both or neither: a game closed in between neither loses the stage
                    // nor gives it twice.
                    if (bought)
                        next.HandedOut?.Invoke();
                    shop.DistributeCompletedPurchases();
                    done = true;
                }
            );
            while (!done)
                yield return null;
        }
    }
}
