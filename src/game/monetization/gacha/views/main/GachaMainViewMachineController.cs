using System.Globalization;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.Gacha;

/// <summary>
/// Turns each machine of the metadata into what its panel shows (price or balance, bar or button, cooldown, the pulls
/// that the balance covers, the odds bubble and what the packs give beside their cards), remembers the balance shown
/// so that the next showing rises from it, and runs the panels' pulls: a coin pull flies the coins out of the counter
/// first, and one short of coins offers the coin shop, which only tops the coins up: the pull alone takes the price.
/// </summary>
public sealed class GachaMainViewMachineController(
    IGachaSystemFeatureDataProvider featureDataProvider,
    IGachaSystemProgression progression,
    IGachaMachineCooldownController cooldownController,
    IInventoryManager inventoryManager,
    IGachaSystemTransactionController transactionController,
    IFlowStack flowStack,
    IShopViewFlowFactory coinShop,
    IVisualInventory visualInventory,
    IGachaSystemAssetFactory assetFactory,
    IGachaTooltipController tooltipController,
    IGachaMainViewMachinesProgressPersister mainViewMachinesProgressPersister,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IProducts iapProducts
)
{
    public const string MACHINE_TOOLTIP_TITLE = "MACHINE_{0}_TITLE";
    public const string MACHINE_TOOLTIP_BODY = "MACHINE_{0}_BODY";
    public const string POINTS_CONTRIBUTION = "POINTS_CONTRIBUTION";
    public const string MACHINE_TOOLTIP_BODY_GUARANTEED_ONE_UNIQUE_CARD = "MACHINE_{0}_BODY_GUARANTEED_ONE_UNIQUE_CARD";

    /// <summary>Runs one coin routine at a time.</summary>
    private readonly Fiber coinAnimationFiber = new();

    /// <summary>
    /// A pull was asked of a machine whose cooldown runs, which its panel did not show yet (a pull made since, or a
    /// clock that moved): the view shows the machines again, with the cooldown, rather than let the pull be refused.
    /// </summary>
    public event Action CooldownFound = () => { };

    /// <summary>
    /// What the panels show and the balances to remember once they show it, worked out from the metadata; null without
    /// metadata. The home view works this out in a frame before the one that shows it.
    /// </summary>
    public sealed record Shown(
        List<GachaMainViewMachineData> Records,
        List<KeyValuePair<string, int>> Balances,
        bool AllComplete
    );

    public void UpdateViewElements(IGachaMainView gachaMainView) => UpdateViewElements(gachaMainView, Prepare());

    public Shown? Prepare()
    {
        if (featureDataProvider.MetaData is not { } metaData)
            return null;
        var texts = assetFactory.GetGachaSystemTooltipTexts();
        var records = new List<GachaMainViewMachineData>();
        var balances = new List<KeyValuePair<string, int>>();
        foreach (var machine in metaData.MachineList.Machines)
        {
            var balance = Balance(machine.Currency);
            var name = machine.Currency.ToString();
            // A second machine of a currency rises from the balance that the first one is to remember.
            var earlier = balances.FindLastIndex(remembered => remembered.Key == name);
            var shown = earlier >= 0 ? balances[earlier].Value : mainViewMachinesProgressPersister.GetProgress(name);
            var data = Record(machine, balance, shown, cooldownController.CanPullGachaFromMachine(machine.Currency));
            data.CooldownEndTime = progression.GetMachineCooldownEndTime(machine.Currency);
            if (
                machine.Currency == CurrencyEnum.IAP
                && iapProducts.GetProductFromIdentifier(InAppProductCorvaneInfo.IdentifierPrefix + machine.IAPId)
                    is { FormattedPrice.Length: > 0 } product
            )
                data.BalanceTextFinal = product.FormattedPrice;
            FillTooltip(data, metaData, machine, texts, featureDataProvider.GuaranteeUniqueCardPerCoinGachaPull);
            data.AdditionalTooltipRewards = GetAdditionalTooltipRewards(metaData, machine.Currency);
            data.ShowAdditionalTooltip = data.AdditionalTooltipRewards.Consumables.Count > 0;
            records.Add(data);
            balances.Add(new(name, balance));
        }
        return new(records, balances, AreAllSetsComplete());
    }

    /// <summary>Fills the panels with <paramref name="shown"/> and remembers its balances; nothing when it is null.</summary>
    public void UpdateViewElements(IGachaMainView gachaMainView, Shown? shown)
    {
        if (shown is null)
            return;
        foreach (var (name, balance) in shown.Balances)
            mainViewMachinesProgressPersister.PersistProgress(name, balance);
        gachaMainView.UpdateMachines(shown.Records, tooltipController, inventoryDisplayHelper);
        gachaMainView.OnPullGacha -= PullGachaClicked;
        gachaMainView.OnPullGacha += PullGachaClicked;
        gachaMainView.ToggleMachines(!shown.AllComplete);
        gachaMainView.ToggleSetsCompleted(shown.AllComplete);
    }

    /// <summary>The swap machine pulls by itself after a reveal, unless the collection is complete.</summary>
    public void TryAutoPullDuplicatesGacha(IGachaMainView gachaMainView)
    {
        if (!AreAllSetsComplete())
            gachaMainView.TryAutoPullDuplicatesGacha();
    }

    public void TerminateFibers()
    {
        coinAnimationFiber.Terminate();
        transactionController.TerminateFibers();
    }

    /// <param name="gachaMachineButton">Where the machine's currency icon stands, for a coin pull's flight.</param>
    /// <param name="hudCoinButton">The coin counter, whose label counts the coins down as they fly.</param>
    public void PullGachaClicked(CurrencyEnum currency, Transform gachaMachineButton, Transform hudCoinButton)
    {
        if (!cooldownController.CanPullGachaFromMachine(currency))
        {
            CooldownFound();
            return;
        }
        var needed = 0;
        var enough = false;
        foreach (var machine in featureDataProvider.MetaData?.MachineList.Machines ?? [])
        {
            if (machine.Currency != currency)
                continue;
            needed = machine.Amount;
            enough = Balance(currency) >= needed;
        }
        if (enough || currency == CurrencyEnum.IAP)
        {
            coinAnimationFiber.Terminate();
            coinAnimationFiber.Start(SpendAndPull(currency, needed, gachaMachineButton, hudCoinButton));
        }
        else if (currency == CurrencyEnum.Coins && coinAnimationFiber.IsTerminated)
            coinAnimationFiber.Start(BuyCoinsAndPull(needed, gachaMachineButton, hudCoinButton));
    }

    /// <summary>
    /// The panel's record of one machine: the balance <paramref name="balance"/> against its price, risen from the
    /// balance <paramref name="shown"/> last time; no tooltip texts or extra rewards yet.
    /// </summary>
    public static GachaMainViewMachineData Record(Machine machine, int balance, int shown, bool cooldownOver)
    {
        var price = machine.Amount;
        var canPull = cooldownOver && balance >= price;
        var data = new GachaMainViewMachineData
        {
            Currency = machine.Currency,
            ShowCooldownText = !cooldownOver,
            HasEnoughCurrencyForPull = balance >= price,
        };
        switch (machine.Currency)
        {
            case CurrencyEnum.GachaTokens or CurrencyEnum.Duplicates:
                data.BalanceTextFinal = Ratio(balance, price);
                data.BalanceTextInitial = Ratio(shown, price);
                data.ProgressBarFillModifierFinal = Fill(balance, price);
                data.ProgressBarFillModifierInitial = Fill(shown, price);
                data.ShowProgressBar = machine.Currency == CurrencyEnum.Duplicates || !canPull;
                data.ShowTextForDuplicates = machine.Currency == CurrencyEnum.Duplicates;
                data.AvailablePullsCount =
                    machine.Currency == CurrencyEnum.GachaTokens && price > 0 ? balance / price : 0;
                break;
            case CurrencyEnum.Coins:
                data.BalanceTextFinal = data.BalanceTextInitial = Digits(price);
                data.ProgressBarFillModifierFinal = data.ProgressBarFillModifierInitial = 1;
                break;
            case CurrencyEnum.IAP:
                // The store's price stands here once the store has told it. Before, a store machine's amount is no
                // price of its own unless the metadata gives one: an amount of 0 read "0", as if the bundle were free.
                data.BalanceTextFinal = price > 0 ? Digits(price) : "";
                data.ProgressBarFillModifierFinal = data.ProgressBarFillModifierInitial = 1;
                break;
            default:
                data.BalanceTextFinal = Digits(price);
                data.ProgressBarFillModifierFinal = 1;
                data.ShowTextForDuplicates = true;
                break;
        }
        return data;
    }

    /// <summary>
    /// The odds bubble's texts: the machine's name and what a pull gives, then the odds of each rarity over the slots
    /// of its packs (a pack named twice counting twice), or, for the swap machine, the swap tokens of a duplicate.
    /// </summary>
    public static void FillTooltip(
        GachaMainViewMachineData data,
        GachaSystemMetaData metaData,
        Machine machine,
        IGachaSystemTooltipTexts texts,
        bool guaranteeUniqueCard
    )
    {
        var word = TooltipWord(machine.Currency);
        var slots = machine
            .Contents.SelectMany(name => metaData.PackList.Packs.Where(pack => pack.Name == name))
            .SelectMany(pack => pack.Cards)
            .ToList();
        var oddsShown = machine.Currency is not (CurrencyEnum.Duplicates or CurrencyEnum.Undefined);
        // A machine of missing cards deals one a pull, whatever its contents.
        var cards = oddsShown && machine.ContentType != MachineContentType.UniqueCards ? slots.Count : 1;
        var bodyKey =
            machine.Currency is CurrencyEnum.Coins or CurrencyEnum.IAP && guaranteeUniqueCard
                ? MACHINE_TOOLTIP_BODY_GUARANTEED_ONE_UNIQUE_CARD
                : MACHINE_TOOLTIP_BODY;
        var total = slots.Sum(slot => (long)slot.WeightCommon + slot.WeightRare + slot.WeightSuperRare);
        string Share(Func<CardDropRates, int> weight) =>
            !oddsShown || total == 0 ? "" : Percentage(slots.Sum(slot => (long)weight(slot)), total);
        string Points(int contribution) => Format(texts.Get(POINTS_CONTRIBUTION), L.FormatNumber(contribution));
        data.TooltipTitle = texts.Get(Format(MACHINE_TOOLTIP_TITLE, word));
        data.TooltipBody = Format(texts.Get(Format(bodyKey, word)), L.FormatNumber(cards));
        data.TooltipCommonPercentage = Share(slot => slot.WeightCommon);
        data.TooltipRarePercentage = Share(slot => slot.WeightRare);
        data.TooltipSuperRarePercentage = Share(slot => slot.WeightSuperRare);
        data.TooltipCommonPointsContribution = Points(metaData.Duplicates.ContributionCommon);
        data.TooltipRarePointsContribution = Points(metaData.Duplicates.ContributionRare);
        data.TooltipSuperRarePointsContribution = Points(metaData.Duplicates.ContributionSuperRare);
    }

    /// <summary>The word that names a machine's currency in its tooltip keys.</summary>
    public static string TooltipWord(CurrencyEnum currency) =>
        currency switch
        {
            CurrencyEnum.Duplicates => "DUPLICATES",
            CurrencyEnum.Coins => "COINS",
            CurrencyEnum.IAP => "IAP",
            CurrencyEnum.GachaTokens => "GACHATOKENS",
            _ => "",
        };

    /// <summary>The tooltip keys that the panel of a machine of this currency asks for.</summary>
    public static IEnumerable<string> TooltipKeys(CurrencyEnum currency)
    {
        var word = TooltipWord(currency);
        yield return Format(MACHINE_TOOLTIP_TITLE, word);
        yield return Format(MACHINE_TOOLTIP_BODY, word);
        if (currency is CurrencyEnum.Coins or CurrencyEnum.IAP)
            yield return Format(MACHINE_TOOLTIP_BODY_GUARANTEED_ONE_UNIQUE_CARD, word);
        yield return POINTS_CONTRIBUTION;
    }

    /// <summary>
    /// What the packs of the last machine of that currency give beside their cards, each pack once however often it is
    /// listed, the amounts of an item added up in the order the items first come; pets and outfits are not listed.
    /// </summary>
    public static InventoryItems GetAdditionalTooltipRewards(GachaSystemMetaData metaData, CurrencyEnum currency)
    {
        var contents = metaData.MachineList.Machines.LastOrDefault(machine => machine.Currency == currency)?.Contents;
        if (contents is not { Count: > 0 })
            return new();
        // A list for the order and a dictionary for the sums: an ordered dictionary of these types is not compiled
        // ahead, and compiling it took a millisecond or two of the home view's first frame.
        var order = new List<string>();
        var sums = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var pack in metaData.PackList.Packs.Where(pack => contents.Contains(pack.Name)))
        foreach (var item in pack.InventoryItems.Consumables)
        {
            if (!sums.TryGetValue(item.ItemId, out var sum))
                order.Add(item.ItemId);
            sums[item.ItemId] = sum + item.Amount;
        }
        return new() { Consumables = [.. order.Select(id => new ItemAmount(id, sums[id]))] };
    }

    /// <summary>A share as the dashboard shows it: two decimals at most, rounded half to even, and a per cent sign.</summary>
    public static string Percentage(long part, long total) =>
        Math.Round((double)((float)part / total * 100f), 2, MidpointRounding.ToEven)
            .ToString(CultureInfo.InvariantCulture) + "%";

    private bool AreAllSetsComplete() =>
        featureDataProvider.MetaData?.SetList.Sets.All(set =>
            set.Cards.All(card => progression.IsCardAvailableInInventory(card.Id, set.Name))
        )
        ?? true;

    private int Balance(CurrencyEnum currency) =>
        currency switch
        {
            CurrencyEnum.GachaTokens => progression.GetGachaTokens(),
            CurrencyEnum.Duplicates => progression.GetDuplicateTokens(),
            CurrencyEnum.Coins => inventoryManager.Coins,
            _ => 0,
        };

    private IEnumerator SpendAndPull(
        CurrencyEnum currency,
        int needed,
        Transform gachaMachineButton,
        Transform hudCoinButton
    )
    {
        if (currency == CurrencyEnum.Coins)
        {
            var label = hudCoinButton.SceneObject.GetInChildren<CorvaneModules.BriskUi.UILabel>();
            var animator = visualInventory.CreateAnimatorWithoutStarting();
            yield return new Fiber.OnExit(animator.Dispose);
            var start = inventoryManager.GetAmount(InventoryItem.Coin);
            yield return animator.AnimateInventoryItem(
                gachaMachineButton.Position,
                InventoryItem.Coin,
                start,
                start - needed,
                amount => label?.text = L.FormatNumber(amount)
            );
            yield return new Fiber.Wait(0.5f);
            // Another pull of this machine may have started its cooldown while the coins flew.
            if (!cooldownController.CanPullGachaFromMachine(currency))
            {
                CooldownFound();
                yield break;
            }
        }
        // A machine that the metadata lacks is refused where the pull starts; it must not end this routine's fiber,
        // and through it the game.
        try
        {
            transactionController.PullGacha(currency);
        }
        catch (GachaSystemException failure)
        {
            CorvaneModules.CorvaneLogger.Log.Error(Category.GachaSystem, () => failure.Message);
        }
    }

    /// <summary>
    /// The coin shop, asked for the coins that are missing; once they are there, the pull goes on as one with enough
    /// coins. Leaving the shop without them ends here.
    /// </summary>
    private IEnumerator BuyCoinsAndPull(int needed, Transform gachaMachineButton, Transform hudCoinButton)
    {
        yield return flowStack.PushAndWait(coinShop.CreateFlow(needed));
        yield return new Fiber.Wait(0.2f);
        if (inventoryManager.GetAmount(InventoryItem.Coin) < needed)
            yield break;
        // The fiber runs this routine: the pull starts a new one on it.
        FiberCtrl.Pool.Run(PullNextFrame(gachaMachineButton, hudCoinButton));
    }

    private IEnumerator PullNextFrame(Transform gachaMachineButton, Transform hudCoinButton)
    {
        yield return null;
        if (gachaMachineButton.SceneObject.IsAlive())
            PullGachaClicked(CurrencyEnum.Coins, gachaMachineButton, hudCoinButton);
    }

    private static string Ratio(int value, int total) => Digits(value) + "/" + Digits(total);

    private static string Digits(int value) => L.FormatNumber(value);

    private static float Fill(int value, int total) => total == 0 ? 0 : (float)value / total;

    private static string Format(string text, string value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, value);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
