using System.Globalization;
using CorvaneModules.UserSettings;

namespace CorvaneModules.Gacha;

public interface IGachaSystemTransactionController
{
    /// <summary>Starts a pull of the machine of that currency, or refuses it.</summary>
    void PullGacha(CurrencyEnum currency);

    /// <summary>The store has delivered a bought pull.</summary>
    /// <param name="paidBy">The store purchase's attempt that paid for it, when the shop names it.</param>
    void OnIAPGachaPurchased(string paidBy = "");

    /// <summary>Currency, the price as text ("IAP" when no machine of the currency is found).</summary>
    event Action<CurrencyEnum, string> GachaPulled;

    void TerminateFibers();
}

/// <summary>
/// One pull at a time: checks, takes the price (or runs the store purchase), resolves and delivers, then starts the
/// cooldown and counts the pull. A pull that cannot resolve is refused before any price is taken; one that fails to
/// resolve all the same gives its price back, or, bought in the store, stays owed.
/// </summary>
public sealed class GachaSystemTransactionController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IInventoryManager inventoryManager,
    IGachaSystemProgression progression,
    IGachaPullResolver pullResolver,
    IGachaSystemGameItemsHandler gameItemsHandler,
    IGachaMachineCooldownController gachaMachineCooldownController,
    IUserSettings userSettings,
    IGachaSystemLogger logger,
    Func<string> productPrefix,
    IGachaOwedDeliveries? owed = null,
    Func<IGachaSystemFeatureDataProvider, IGachaPullResolver>? resolverOver = null
) : IGachaSystemTransactionController
{
    public const string CoinsTag = "Gacha";

    /// <summary>The coins of a pull that could not be drawn, given back.</summary>
    public const string RefundTag = "Gacha Refund";

    /// <summary>Before the paying attempt's name, in the id of a store pull's debt.</summary>
    public const string PaidPullPrefix = "store-";

    private readonly Fiber fiber = new();
    private readonly Fiber owedFiber = new();
    private readonly IGachaOwedDeliveries owedPulls = owed ?? new GachaOwedDeliveries();

    /// <summary>Owed pulls whose draw failed in this run; they stay owed, for a start whose metadata can draw them.</summary>
    private readonly HashSet<string> undrawable = [];
    private bool waitingForCurrencyTransactionToComplete;
    private bool iapPurchaseFlowCompleted;
    private bool waitingForStore;
    private bool instancesKnown;

    public event Action<CurrencyEnum, string> GachaPulled = (_, _) => { };

    public void PullGacha(CurrencyEnum currency)
    {
        var machine = featureDataProvider.MetaData?.MachineList.For(currency);
        if (machine is null)
            logger.Exception(
                string.Format(
                    CultureInfo.InvariantCulture,
                    GachaSystemExceptionMessages.MACHINE_WITH_CURRENCY_NOT_DEFINED_IN_METADATA,
                    currency
                )
            );
        if (!CanPay(currency, machine!.Amount))
        {
            logger.Error(Format(GachaSystemErrorMessages.NOT_ENOUGH_CURRENCY_FOR_GACHA_PULL, currency));
            return;
        }
        if (!gachaMachineCooldownController.CanPullGachaFromMachine(currency))
        {
            logger.Error(Format(GachaSystemErrorMessages.MACHINE_IN_COOLDOWN, currency));
            return;
        }
        if (!fiber.IsTerminated)
            return;
        if (pullResolver.WhyCannotResolve(currency) is { } reason)
        {
            logger.Error(reason);
            return;
        }
        fiber.Start(PullRoutine(currency, machine.Amount));
    }

    /// <summary>
    /// The pull is drawn here and now, while the shop hands the purchase out and before it tells the store that it
    /// is settled, and what it owes reaches the disk at once, in a save of its own before the settlement's: whichever
    /// copy a start reads, the newest or the one before it when the newest cannot be read, owes the pull or holds it
    /// handed out, and a store that forgets a purchase once it is settled cannot take the pull with it. The pull's
    /// debt takes the paying attempt's name, so that the store's answer for it, given again to a copy from before the
    /// settlement, draws nothing twice. Paid outside a running pull (late, or after a kill) it is drawn all the same.
    /// Without an instance that can draw it the pull stays owed until its instance is ready, or, once that has ended,
    /// is drawn from the ended instance's packs, or, with nothing kept of the instance it was bought in, by the next
    /// instance that runs: a paid pull is never dropped.
    /// </summary>
    public void OnIAPGachaPurchased(string paidBy = "")
    {
        if (waitingForStore)
        {
            waitingForStore = false;
            waitingForCurrencyTransactionToComplete = false;
            gameItemsHandler.RewardAnimationsComplete -= OnRewardAnimationsComplete;
        }
        var id = paidBy.Length > 0 ? PaidPullPrefix + paidBy : "";
        if (id.Length > 0 && owedPulls.Holds(id))
        {
            logger.Info("A store pull that is owed or handed out already was answered again and draws nothing.");
            return;
        }
        var pull = owedPulls.AddPull(owedPulls.StoreSource?.InstanceId ?? "", id);
        if (CanDrawHere())
        {
            var drawn = owedPulls.Draw(pull, () => Complete(CurrencyEnum.IAP, pullResolver));
            CorvanePlayerPrefs.SaveNow();
            if (drawn)
                return;
            // One that its instance could draw and did not is left for the next start rather than tried every frame.
            undrawable.Add(pull.Id);
        }
        else
            CorvanePlayerPrefs.SaveNow();
        if (owedFiber.IsTerminated)
            owedFiber.Start(OwedPulls());
    }

    /// <summary>Draws the store pulls that an earlier run was paid for and did not draw, once the instances are known.</summary>
    public void HandOutOwedPulls()
    {
        instancesKnown = true;
        if (owedPulls.Pulls.Count > 0 && owedFiber.IsTerminated)
            owedFiber.Start(OwedPulls());
    }

    public void TerminateFibers()
    {
        fiber.Terminate();
        if (waitingForStore)
            gameItemsHandler.RewardAnimationsComplete -= OnRewardAnimationsComplete;
        waitingForStore = false;
        waitingForCurrencyTransactionToComplete = false;
    }

    private bool CanPay(CurrencyEnum currency, int price) =>
        currency switch
        {
            CurrencyEnum.IAP => true,
            CurrencyEnum.Duplicates => progression.GetDuplicateTokens() >= price,
            CurrencyEnum.Coins => inventoryManager.Coins >= price,
            CurrencyEnum.GachaTokens => progression.GetGachaTokens() >= price,
            _ => price <= 0,
        };

    private IEnumerator PullRoutine(CurrencyEnum currency, int price)
    {
        waitingForCurrencyTransactionToComplete = true;
        if (currency == CurrencyEnum.IAP)
            StartStorePurchase();
        else
        {
            if (!TryTakePrice(currency, price))
                yield break;
            waitingForCurrencyTransactionToComplete = false;
        }
        var abandoned = false;
        while (waitingForCurrencyTransactionToComplete)
        {
            if (iapPurchaseFlowCompleted)
            {
                waitingForCurrencyTransactionToComplete = false;
                abandoned = true;
            }
            yield return null;
        }
        // A store pull was drawn as the shop handed it out.
        if (!abandoned && currency != CurrencyEnum.IAP && !Complete(currency, pullResolver))
            GiveBack(currency, price);
    }

    /// <summary>
    /// Each owed pull is forgotten in the same frame as its contents become owed, one a frame. A pull that cannot be
    /// drawn yet waits without holding up the others: for its instance to be ready, for an instance to run when
    /// nothing was kept of its own.
    /// </summary>
    private IEnumerator OwedPulls()
    {
        while (!instancesKnown)
            yield return null;
        while (owedPulls.Pulls.Count > 0)
        {
            foreach (var pull in owedPulls.Pulls.ToList())
            {
                if (undrawable.Contains(pull.Id))
                    continue;
                if (owedPulls.WasHandedOut(pull.Id))
                {
                    // Back with an older copy of the record: its contents are in the progress already.
                    logger.Info("A store pull whose contents were handed out already is forgotten.");
                    owedPulls.RemovePull(pull);
                }
                else if (CanDrawHere())
                    DrawOwed(pull, pullResolver);
                else if (EndedSourceOf(pull) is { } ended)
                    DrawOwed(pull, ended);
                else
                    continue;
                break;
            }
            yield return null;
        }
    }

    private void DrawOwed(GachaOwedPull pull, IGachaPullResolver resolver)
    {
        if (!owedPulls.Draw(pull, () => Complete(CurrencyEnum.IAP, resolver)))
            undrawable.Add(pull.Id);
    }

    /// <summary>The running instance has a store machine that can draw a pull.</summary>
    private bool CanDrawHere() =>
        featureDataProvider.IsActive && pullResolver.WhyCannotResolve(CurrencyEnum.IAP) is null;

    /// <summary>What draws a pull bought in an instance that has ended since, when that instance was kept.</summary>
    private IGachaPullResolver? EndedSourceOf(GachaOwedPull pull)
    {
        if (
            pull.InstanceId.Length == 0
            || featureDataProvider.IsInstanceStored(pull.InstanceId)
            || owedPulls.StoreSource is not { } source
            || source.InstanceId != pull.InstanceId
            || resolverOver is null
        )
            return null;
        var resolver = resolverOver(new EndedGachaInstance(source));
        return resolver.WhyCannotResolve(CurrencyEnum.IAP) is null ? resolver : null;
    }

    private bool TryTakePrice(CurrencyEnum currency, int price)
    {
        try
        {
            switch (currency)
            {
                case CurrencyEnum.Duplicates:
                    progression.OnDuplicateTokensSpent(price);
                    break;
                case CurrencyEnum.Coins:
                    inventoryManager.ConsumeCoins(price, CoinsTag);
                    break;
                case CurrencyEnum.GachaTokens:
                    progression.OnGachaTokensSpent(price);
                    break;
            }
            return true;
        }
        catch (GachaSystemException error)
        {
            waitingForCurrencyTransactionToComplete = false;
            logger.Error(error.Message);
            return false;
        }
    }

    /// <summary>
    /// Resolve, cooldown, announcement and count: what follows a paid pull, whichever way it was paid. False when the
    /// pull could not resolve, which then gives nothing, starts no cooldown and is not counted: the caller gives the
    /// price back, or keeps the store pull owed.
    /// </summary>
    private bool Complete(CurrencyEnum currency, IGachaPullResolver resolver)
    {
        try
        {
            resolver.Resolve(currency);
        }
        catch (GachaSystemException error)
        {
            // Checked before the price was taken; a metadata that changed meanwhile still must not quit the game.
            logger.Error($"A paid {currency} pull could not be drawn: {error.Message}");
            return false;
        }
        gachaMachineCooldownController.OnGachaPulled(currency);
        var machine = featureDataProvider.MetaData?.MachineList.For(currency);
        GachaPulled(currency, machine is null ? "IAP" : machine.Amount.ToString(CultureInfo.InvariantCulture));
        if (featureDataProvider.GetInstanceCustomData() is { } data)
        {
            data.CurrencyToPullCountMap ??= [];
            var key = currency.ToString();
            data.CurrencyToPullCountMap[key] = data.CurrencyToPullCountMap.GetValueOrDefault(key) + 1;
        }
        userSettings.SaveLocalSettings();
        // A pull paid in coins or tokens is written with its contents owed by the end of its frame, not up to a second
        // later: a kill meanwhile took back the price and the cards that the machine had begun to show.
        if (currency != CurrencyEnum.IAP)
            CorvanePlayerPrefs.SaveNowAtFrameEnd();
        return true;
    }

    /// <summary>The price of a pull that could not be drawn, back where it was taken from, in the frame it was taken.</summary>
    private void GiveBack(CurrencyEnum currency, int price)
    {
        switch (currency)
        {
            case CurrencyEnum.Duplicates:
                progression.OnDuplicateTokensAdded(price);
                break;
            case CurrencyEnum.Coins:
                inventoryManager.Add(InventoryItem.Coin, price, RefundTag);
                break;
            case CurrencyEnum.GachaTokens:
                progression.OnGachaTokensAdded(price);
                break;
            default:
                return;
        }
        logger.Error($"The {price} {currency} of a pull that could not be drawn were given back.");
        userSettings.SaveLocalSettings();
        CorvanePlayerPrefs.SaveNowAtFrameEnd();
    }

    private void StartStorePurchase()
    {
        var productId = featureDataProvider.MetaData?.MachineList.For(CurrencyEnum.IAP)?.IAPId ?? "";
        // Kept before the store is asked, for a payment that comes after the instance has ended.
        if (featureDataProvider.MetaData is { } metaData)
            owedPulls.KeepStoreSource(featureDataProvider.FeatureInstanceId, metaData);
        gameItemsHandler.RewardAnimationsComplete += OnRewardAnimationsComplete;
        iapPurchaseFlowCompleted = false;
        waitingForStore = true;
        gameItemsHandler.Purchase(productPrefix() + productId);
    }

    /// <summary>The store's flow ended without the pull's item: cancelled or failed, so the pull is abandoned.</summary>
    private void OnRewardAnimationsComplete()
    {
        gameItemsHandler.RewardAnimationsComplete -= OnRewardAnimationsComplete;
        waitingForStore = false;
        FiberCtrl.Pool.Run(MarkPurchaseFlowCompleted());
    }

    private IEnumerator MarkPurchaseFlowCompleted()
    {
        yield return null;
        iapPurchaseFlowCompleted = true;
    }

    private static string Format(string text, CurrencyEnum currency) =>
        string.Format(CultureInfo.InvariantCulture, text, currency);
}
