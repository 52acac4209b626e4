using CorvaneModules.BriskUi;
using CorvaneModules.ConsecutiveOffers;

namespace CorvaneModules.Gacha;

/// <summary>
/// Shows the home view over the garden until it is closed. Its three sub-controllers fill the machines, the sets and
/// the collection's prize; it refreshes them at set-up, after a claim, when a machine's cooldown runs out, and a frame
/// after a reveal or a set's page has closed, the swap machine then pulling by itself when its bar is full; the machines
/// alone as a pull starts, so that its cooldown shows at once. A tap on a set closes it for the set's page,
/// and a pet or outfit about to be shown closes it for that prize's own view. The view is readied over the two frames
/// before it shows, with input off so that no tap reaches the garden beneath: its template read from the bundle in one,
/// with the glyphs of its texts started on other threads, its copy and what its machines and sets are to show worked out
/// in the next, and its activation, filling and showing in the third, each label filled once. Made in one frame, it was
/// among the slowest frames of a day with the events running.
/// </summary>
public interface IGachaMainViewController : IViewController;

public sealed class GachaMainViewController(
    GachaViewServices services,
    IGachaSystemGameItemsHandler gameItemsHandler,
    IConsecutiveOffersPrizeAssetProviders prizeAssetProviders,
    GachaMainViewMachineController gachaMainViewMachineController,
    GachaMainViewSetController gachaMainViewSetController,
    GachaMainViewCompletionController gachaMainViewCompletionController
) : GachaViewController, IGachaMainViewController
{
    private readonly IGachaSystemAssetFactory assetFactory = services.GachaSystemAssetFactory;
    private readonly IGachaSystemFeatureDataProvider featureDataProvider = services.FeatureDataProvider;
    private readonly IGachaSystemProgression progression = services.Progression;
    private readonly IGachaSystemTransactionController transactionController = services.TransactionController;
    private readonly IGachaSystemFeatureHandler featureHandler = services.FeatureHandler;
    private readonly IGachaFlowController flowController = services.FlowController;
    private readonly IGachaSystemCompletionRewardController completionRewardController =
        services.CompletionRewardController;
    private readonly Fiber coinShopFiber = new();
    private GachaMainView? gachaMainView;
    private GachaMainViewMachineController.Shown? machinesReadied;
    private GachaMainViewSetController.Shown? setsReadied;

    /// <summary>The open home view, for the flights of a pull's cards; null while it is closed.</summary>
    public IGachaMainView? View => gachaMainView;

    /// <summary>
    /// Where a card flies home: the panel at its set's place, the set found by the card's shown name as the reveal
    /// knows it; null when no panel shows that set.
    /// </summary>
    public Transform? LandingOf(string displayId)
    {
        if (gachaMainView is null || featureDataProvider.MetaData is not { } metaData)
            return null;
        var index = metaData.SetList.Sets.FindIndex(set => set.Cards.Any(card => card.DisplayId == displayId));
        return gachaMainView.Sets.ElementAtOrDefault(index) is { SceneObject.ActiveSelf: true } panel
            ? panel.Landing
            : null;
    }

    /// <summary>Where a duplicate flies: the bar of the panel at the swap machine's place.</summary>
    public Transform? DuplicatesLanding()
    {
        if (gachaMainView is null || featureDataProvider.MetaData is not { } metaData)
            return null;
        var index = metaData.MachineList.Machines.FindIndex(machine => machine.Currency == CurrencyEnum.Duplicates);
        return gachaMainView.Machines.ElementAtOrDefault(index) is { SceneObject.ActiveSelf: true } panel
            ? panel.ProgressBarPivot.Transform
            : null;
    }

    public override IEnumerator ShowView(object[] args)
    {
        yield return UICamera.WithInputOff(Ready());
        yield return new Fiber.OnExit(TearDown);
        GachaMainView? view;
        // Its labels are made with the template's texts and given the machines', the sets' and the balances' as it is
        // filled: each is filled once, with the text that it shows, packing glyphs drawn while the view was readied.
        using (UIWidget.HoldFills())
        {
            view = gachaMainView = assetFactory.CreateAndShowGachaMainView();
            if (view is not null)
            {
                SetEventHandlers();
                UpdateViewElements(
                    machinesReadied ?? gachaMainViewMachineController.Prepare(),
                    setsReadied ?? gachaMainViewSetController.Prepare()
                );
            }
        }
        machinesReadied = null;
        setsReadied = null;
        if (!Made(view))
            yield break;
        // A change of the full screen releases the view without a close of its own.
        yield return UntilClosed(assetFactory, view);
    }

    private IEnumerator Ready()
    {
        assetFactory.LoadGachaMainView();
        yield return null;
        assetFactory.CopyGachaMainView();
        machinesReadied = gachaMainViewMachineController.Prepare();
        setsReadied = gachaMainViewSetController.Prepare();
        yield return null;
    }

    private void SetEventHandlers()
    {
        ResetEventHandlers();
        transactionController.GachaPulled += OnGachaPulled;
        gachaMainViewSetController.OnSetClicked += SetClicked;
        gachaMainViewSetController.OnClaimSetRewardClicked += ClaimSetRewardClicked;
        gachaMainViewCompletionController.OnCompletionRewardClicked += CompletionRewardClicked;
        gameItemsHandler.SpecialRewardShown += CloseView;
        flowController.FlowCompleted += OnFlowCompleted;
        gachaMainViewMachineController.CooldownFound += RefreshMachines;
        services.IapProducts.StoreProductsUpdated += RefreshMachines;
        if (gachaMainView is not { } view)
            return;
        view.OnInfoClicked += InfoClicked;
        view.OnCoinsClicked += CoinsClicked;
        view.OnCooldownEnded += UpdateViewElements;
    }

    private void ResetEventHandlers()
    {
        transactionController.GachaPulled -= OnGachaPulled;
        gachaMainViewSetController.OnSetClicked -= SetClicked;
        gachaMainViewSetController.OnClaimSetRewardClicked -= ClaimSetRewardClicked;
        gachaMainViewCompletionController.OnCompletionRewardClicked -= CompletionRewardClicked;
        gameItemsHandler.SpecialRewardShown -= CloseView;
        flowController.FlowCompleted -= OnFlowCompleted;
        gachaMainViewMachineController.CooldownFound -= RefreshMachines;
        services.IapProducts.StoreProductsUpdated -= RefreshMachines;
        if (gachaMainView is not { } view)
            return;
        view.OnInfoClicked -= InfoClicked;
        view.OnCoinsClicked -= CoinsClicked;
        view.OnCooldownEnded -= UpdateViewElements;
    }

    private void TearDown()
    {
        ResetEventHandlers();
        gachaMainViewMachineController.TerminateFibers();
        coinShopFiber.Terminate();
        gachaMainView = null;
    }

    private void UpdateViewElements() =>
        UpdateViewElements(gachaMainViewMachineController.Prepare(), gachaMainViewSetController.Prepare());

    /// <summary>The view filled with the machines and sets worked out in <paramref name="machines"/> and <paramref name="sets"/>.</summary>
    private void UpdateViewElements(
        GachaMainViewMachineController.Shown? machines,
        GachaMainViewSetController.Shown sets
    )
    {
        if (gachaMainView is not { } view)
            return;
        view.UpdateTimer(EndOf(featureHandler.GetFeatureEndTime()));
        view.UpdateBalances(
            progression.GetGachaTokens(),
            progression.GetDuplicateTokens(),
            services.InventoryManager.Coins
        );
        gachaMainViewMachineController.UpdateViewElements(view, machines);
        gachaMainViewSetController.UpdateViewElements(view, sets);
        gachaMainViewCompletionController.UpdateViewElements(view, prizeAssetProviders);
    }

    /// <summary>An instance without an end counts down to nothing; none at all has ended.</summary>
    public static DateTime EndOf(long endTime) =>
        endTime == long.MaxValue ? DateTime.MaxValue
        : endTime < 0 ? DateTime.UnixEpoch
        : DateTime.UnixEpoch.AddSeconds(
            Math.Min(endTime, (long)(DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds - 1)
        );

    private void SetClicked(string setId)
    {
        CloseView();
        flowController.RunFlow(GachaSystemViewEnum.SetView, [setId]);
    }

    private void InfoClicked() => flowController.RunFlow(GachaSystemViewEnum.InfoView, []);

    /// <summary>The coin counter's plus opens the coin shop over the home view, which counts the coins in after it.</summary>
    private void CoinsClicked()
    {
        if (coinShopFiber.IsTerminated)
            coinShopFiber.Start(ShowCoinShop());
    }

    private IEnumerator ShowCoinShop()
    {
        yield return services.FlowStack.PushAndWait(services.CoinShop.CreateFlow(0));
        gachaMainView?.UpdateBalances(
            progression.GetGachaTokens(),
            progression.GetDuplicateTokens(),
            services.InventoryManager.Coins
        );
    }

    /// <summary>
    /// Recorded before it is given, as every claim is; a set already claimed, or not yet complete, gives nothing, so a
    /// second tap cannot claim it twice.
    /// </summary>
    private void ClaimSetRewardClicked(string setId)
    {
        var sets = featureDataProvider.MetaData?.SetList.Sets ?? [];
        for (var i = 0; i < sets.Count; i++)
        {
            var index = i;
            if (sets[i].Name != setId)
                continue;
            if (sets[i].Rewards.SpecialRewards.Count > 0)
                ClaimThenHome(() => completionRewardController.ClaimSetReward(index));
            else
                completionRewardController.ClaimSetReward(i);
        }
        UpdateViewElements();
    }

    private void CompletionRewardClicked()
    {
        if (featureDataProvider.MetaData?.SetList.CompletionReward.SpecialRewards.Count > 0)
            ClaimThenHome(completionRewardController.ClaimCompletionReward);
        else
            completionRewardController.ClaimCompletionReward();
        UpdateViewElements();
    }

    /// <summary>A prize with a pet or an outfit closes the home for its own view; the home opens again after it.</summary>
    private void ClaimThenHome(Func<bool> claim) =>
        GachaPrizeReturn.ClaimThenReturn(
            gameItemsHandler,
            claim,
            () =>
            {
                if (featureDataProvider.IsActive)
                    flowController.RunFlow(GachaSystemViewEnum.MainView, []);
            }
        );

    private void CloseView()
    {
        if (gachaMainView is { ClosingResult: null } view && view.SceneObject.IsAlive())
            view.Close(0);
    }

    private void OnFlowCompleted(GachaSystemViewEnum view)
    {
        if (view == GachaSystemViewEnum.RevealView)
            FiberCtrl.Pool.Run(RefreshAfterReveal());
        else if (view == GachaSystemViewEnum.SetView)
            FiberCtrl.Pool.Run(RefreshNextFrame());
    }

    private IEnumerator RefreshAfterReveal()
    {
        yield return null;
        UpdateViewElements();
        if (gachaMainView is { } view)
            gachaMainViewMachineController.TryAutoPullDuplicatesGacha(view);
    }

    private IEnumerator RefreshNextFrame()
    {
        yield return null;
        UpdateViewElements();
    }

    /// <summary>
    /// The pulled machine's cooldown shows from the pull on, its button disabled, and the price leaves the purse: a
    /// second tap in the frames before the reveal covers the view would be refused. The sets wait for the reveal, whose
    /// cards fly into them.
    /// </summary>
    private void OnGachaPulled(CurrencyEnum currency, string amount) => RefreshMachines();

    private void RefreshMachines()
    {
        if (gachaMainView is not { } view)
            return;
        view.UpdateBalances(
            progression.GetGachaTokens(),
            progression.GetDuplicateTokens(),
            services.InventoryManager.Coins
        );
        gachaMainViewMachineController.UpdateViewElements(view);
    }
}
