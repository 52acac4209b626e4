using CorvaneModules.Localization;

namespace CorvaneModules.Gacha;

/// <summary>
/// Shows the home view over the garden until it is closed: balances, countdown, set panels, the collection's prize
/// and the machines, refreshed when a pull's cards have come home. A machine's pull plays its crank first; a coin pull
/// short of coins offers the coin shop, which only tops the coins up, and the pull alone takes its price.
/// </summary>
public interface IGachaMainViewController : IViewController;

public sealed class GachaMainViewController(
    GachaViewServices services,
    GachaMainViewSetController gachaMainViewSetController,
    GachaMainViewCompletionController gachaMainViewCompletionController
) : GachaViewController, IGachaMainViewController
{
    private readonly Fiber pull = new();
    private readonly Fiber ticker = new();
    private GachaMainView? view;

    /// <summary>The open home view, for the flights of a pull's cards; null while it is closed.</summary>
    public GachaMainView? View => view;

    /// <summary>Where a card flies home: its set's panel, found by the card's id; null when no panel holds it.</summary>
    public Transform? LandingOf(string cardId)
    {
        if (view is null || services.FeatureDataProvider.MetaData is not { } metaData)
            return null;
        var index = metaData.SetList.Sets.FindIndex(set => set.Cards.Any(card => card.Id == cardId));
        return view.Sets.FirstOrDefault(panel => panel.SceneObject.ActiveSelf && panel.SetIndex == index)?.Landing;
    }

    /// <summary>Where a duplicate flies: the swap machine's bar.</summary>
    public Transform? DuplicatesLanding() => view?.MachineFor(CurrencyEnum.Duplicates)?.CurrencyIcon;

    public void OnCardsArrived(IEnumerable<string> cardIds)
    {
        foreach (var id in cardIds)
            LandingOf(id)?.Parent?.SceneObject.Get<GachaMainViewSet>()?.AnimateUponCardsReceived();
        Refresh();
        TryAutoPullDuplicatesGacha();
    }

    public override IEnumerator ShowView(object[] args)
    {
        if (services.GachaSystemAssetFactory.CreateAndShowGachaMainView() is not { } shown)
        {
            Failed = true;
            yield break;
        }
        view = shown;
        shown.CloseClicked += () => shown.Close(0);
        shown.OnPullGacha += machine => StartPull(machine.Currency);
        gachaMainViewSetController.OnClickSet += OpenSetClicked;
        gachaMainViewCompletionController.OnCompletionRewardClicked += ClaimCompletion;
        shown.CoinsClicked += () => pull.Start(services.FlowStack.PushAndWait(services.CoinShop.CreateFlow(0)));
        services.Progression.GachaTokensAdded += OnBalance;
        services.Progression.SetRewardClaimed += OnSetClaimed;
        Configure(shown);
        Refresh();
        ticker.Start(Tick());
        while (shown.ClosingResult is null)
            yield return null;
        services.Progression.GachaTokensAdded -= OnBalance;
        services.Progression.SetRewardClaimed -= OnSetClaimed;
        gachaMainViewSetController.OnClickSet -= OpenSetClicked;
        gachaMainViewCompletionController.OnCompletionRewardClicked -= ClaimCompletion;
        ticker.Terminate();
        pull.Terminate();
        view = null;
    }

    private void OnBalance(int delta, int total) => Refresh();

    private void OpenSetClicked(int index)
    {
        if (services.FeatureDataProvider.MetaData?.SetList.Sets.ElementAtOrDefault(index) is { } set)
            services.FlowController.RunFlow(GachaSystemViewEnum.SetView, [set.Name]);
    }

    private void OnSetClaimed(string name, int index) => Refresh();

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return new Fiber.Wait(1f);
            Refresh();
        }
    }

    /// <summary>Panels stand in the metadata's order; those beyond its sets or machines are hidden.</summary>
    private void Configure(GachaMainView shown)
    {
        var metaData = services.FeatureDataProvider.MetaData;
        gachaMainViewSetController.Configure(shown.Sets);
        gachaMainViewCompletionController.Configure(shown.Completion);
        var machines = metaData?.MachineList.Machines ?? [];
        for (var i = 0; i < shown.Machines.Count; i++)
        {
            var panel = shown.Machines[i];
            panel.SceneObject.SetActive(i < machines.Count);
            if (i >= machines.Count)
                continue;
            panel.Configure(
                machines[i].Currency,
                SkinOf(machines[i].Currency),
                TitleOf(machines[i]),
                IconOf(machines[i].Currency)
            );
            panel.UpdateTooltip(
                GachaMachineTooltipData.For(
                    metaData!,
                    machines[i],
                    services.GachaSystemAssetFactory.GetGachaSystemTooltipTexts(),
                    services.FeatureDataProvider.GuaranteeUniqueCardPerCoinGachaPull
                ),
                services.TooltipController
            );
        }
    }

    private void Refresh()
    {
        if (view is null || services.FeatureDataProvider.MetaData is not { } metaData)
            return;
        view.SetBalances(
            services.Progression.GetGachaTokens(),
            services.Progression.GetDuplicateTokens(),
            services.InventoryManager.Coins
        );
        view.SetTimeLeft(
            GachaSystemTime.TimeLeftText(services.FeatureDataProvider, services.FeatureHandler.GetFeatureEndTime())
        );
        gachaMainViewSetController.UpdateViewElements(view.Sets);
        gachaMainViewCompletionController.UpdateViewElements(view.Completion);
        foreach (var panel in view.Machines.Where(panel => panel.SceneObject.ActiveSelf))
            RefreshMachine(panel, metaData.MachineList.For(panel.Currency));
    }

    private void RefreshMachine(GachaMainViewMachine panel, Machine? machine)
    {
        if (machine is null || panel.IsAnimating)
            return;
        var balance = Balance(machine.Currency);
        if (machine.Currency == CurrencyEnum.Duplicates)
        {
            var key = machine.Currency.ToString();
            var shownBefore = services.MainViewMachinesProgressPersister.GetProgress(key);
            if (shownBefore != balance)
                services.MainViewMachinesProgressPersister.PersistProgress(key, balance);
            panel.ShowProgressBar(shownBefore, balance, machine.Amount);
            return;
        }
        if (!services.CooldownController.CanPullGachaFromMachine(machine.Currency))
        {
            var left = (int)
                Math.Max(
                    0,
                    (
                        services.CooldownController.GetCooldownEndTime(machine.Currency)
                        - services.FeatureDataProvider.ServerDateTime()
                    ).TotalSeconds
                );
            panel.ShowCooldownText(
                L.FormatSecondsAsColumnSeparated(left, "", TimeFormatOptions.DetailedDaysFormatting)
            );
            return;
        }
        var price = machine.Currency == CurrencyEnum.IAP ? L.Get("Buy") : L.FormatNumber(machine.Amount);
        // A coin pull short of coins stays pressable: it offers the coin shop.
        var canPull = machine.Currency is CurrencyEnum.IAP or CurrencyEnum.Coins || balance >= machine.Amount;
        var pulls = machine.Amount > 0 && machine.Currency != CurrencyEnum.IAP ? balance / machine.Amount : 0;
        panel.ShowButton(price, canPull, pulls);
    }

    private int Balance(CurrencyEnum currency) =>
        currency switch
        {
            CurrencyEnum.GachaTokens => services.Progression.GetGachaTokens(),
            CurrencyEnum.Duplicates => services.Progression.GetDuplicateTokens(),
            CurrencyEnum.Coins => services.InventoryManager.Coins,
            _ => 0,
        };

    private void StartPull(CurrencyEnum currency)
    {
        if (pull.IsTerminated)
            pull.Start(Pull(currency));
    }

    private IEnumerator Pull(CurrencyEnum currency)
    {
        if (
            view?.MachineFor(currency) is not { } panel
            || services.FeatureDataProvider.MetaData?.MachineList.For(currency) is not { } machine
        )
            yield break;
        if (!services.CooldownController.CanPullGachaFromMachine(currency))
            yield break;
        if (currency == CurrencyEnum.Coins && services.InventoryManager.Coins < machine.Amount)
        {
            // The coin shop only sells coins here; the pull below takes the machine's price once.
            yield return services.FlowStack.PushAndWait(services.CoinShop.CreateFlow(machine.Amount));
            Refresh();
            if (services.InventoryManager.Coins < machine.Amount)
                yield break;
        }
        if (currency != CurrencyEnum.IAP && Balance(currency) < machine.Amount)
            yield break;
        yield return panel.PlayActivate();
        services.TransactionController.PullGacha(currency);
        Refresh();
    }

    private void TryAutoPullDuplicatesGacha()
    {
        if (
            services.FeatureDataProvider.AreAllSetsComplete()
            || services.FeatureDataProvider.MetaData?.MachineList.For(CurrencyEnum.Duplicates) is not { } machine
        )
            return;
        if (services.Progression.GetDuplicateTokens() >= machine.Amount)
            StartPull(CurrencyEnum.Duplicates);
    }

    private void ClaimCompletion()
    {
        var special = services.FeatureDataProvider.MetaData?.SetList.CompletionReward.SpecialRewards.FirstOrDefault();
        if (!services.CompletionRewardController.ClaimCompletionReward())
            return;
        Refresh();
        if (special is not null && services.ShowPrize(special) is { } prize)
            pull.Start(prize);
    }

    private static string SkinOf(CurrencyEnum currency) =>
        currency switch
        {
            CurrencyEnum.Duplicates => "swap",
            CurrencyEnum.Coins => "coins",
            CurrencyEnum.IAP => "store",
            _ => "lucky",
        };

    private static string IconOf(CurrencyEnum currency) =>
        currency switch
        {
            CurrencyEnum.GachaTokens => "item_token_lucky",
            CurrencyEnum.Duplicates => "item_token_spare",
            CurrencyEnum.Coins => "icon_coin",
            _ => "",
        };

    private static string TitleOf(Machine machine) =>
        machine.Currency switch
        {
            CurrencyEnum.GachaTokens => L.Get("Lucky Pull"),
            CurrencyEnum.Duplicates => L.Get("Swap Pull"),
            CurrencyEnum.Coins => L.Get("Coin Pull"),
            CurrencyEnum.IAP => L.Get("Big Bundle"),
            _ => "",
        };
}
