/*
 * Drives one showing of the piggy bank: Run creates the view, wires its clicks, fills it and waits
 * for a closing result. A purchase click only calls the purchaser; the opening animation starts
 * from the claimer's ContentClaimed event, and the view is filled again when it ends. OnExit must
 * follow, as it stops the animation, hands over the result and removes the claimer subscription
 * made in the constructor.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Localization;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>Shows the main view until it closes, buys the vault from it and plays its opening.</summary>
public sealed class PiggyBankViewController : IPiggyBankViewController
{
    private readonly IPiggyBank bank;
    private readonly IPiggyBankActivation activation;
    private readonly IAssetModelFactory assetModelFactory;
    private readonly IViewPresenter viewPresenter;
    private readonly IPiggyBankPurchaser purchaser;
    private readonly IPiggyBankContentClaimer claimer;
    private readonly IRewardFlowFactory rewardFlowFactory;
    private readonly IInventoryTransactionFactory inventoryTransactionFactory;
    private readonly EnumeratorResult<bool> results;

    // The opening animates on a fiber of its own beside the view, and ends with the controller.
    private readonly Fiber claimAnimationFiber = new();
    /// <summary>
    /// Null until Run creates it. ContentClaimed can arrive before that, so the handlers check it.
    /// </summary>
    private IPiggyBankView? view;
    /// <summary>
    /// The result OnExit hands over: true if the tutorial was unseen when Run began, or once info
    /// was clicked.
    /// </summary>
    private bool showTutorialView;

    public PiggyBankViewController(
        IPiggyBank bank,
        IPiggyBankActivation activation,
        IAssetModelFactory assetModelFactory,
        IViewPresenter viewPresenter,
        IPiggyBankPurchaser purchaser,
        IPiggyBankContentClaimer claimer,
        IRewardFlowFactory rewardFlowFactory,
        IInventoryTransactionFactory inventoryTransactionFactory,
        EnumeratorResult<bool> results
    )
    {
        this.bank = bank;
        this.activation = activation;
        this.assetModelFactory = assetModelFactory;
        this.viewPresenter = viewPresenter;
        this.purchaser = purchaser;
        this.claimer = claimer;
        this.rewardFlowFactory = rewardFlowFactory;
        this.inventoryTransactionFactory = inventoryTransactionFactory;
        this.results = results;
        claimer.ContentClaimed += HandleContentClaimed;
    }

    /// <summary>
    /// Asked anew at each use, so Refresh and the purchase click follow the activation, while
    /// showTutorialView keeps what Run saw at its start.
    /// </summary>
    private bool IsTutorial => !activation.HasSeenTutorial();

    public IEnumerator Run()
    {
        showTutorialView = IsTutorial;
        var shown = view = assetModelFactory.Build().CreatePiggyBankView();
        shown.InfoClicked += HandleInfoClicked;
        shown.DismissClicked += HandleDismissClicked;
        shown.PurchaseClicked += HandlePurchaseClicked;
        Refresh(shown);
        viewPresenter.ShowViewInstance(shown);
        // A view that is not a UIView fails this pattern, so the wait then ends at once.
        while (shown is UIView { ClosingResult: null })
            yield return null;
    }

    public void OnExit()
    {
        // Stopped first, so that a running claim cannot go on to refresh the view after the exit.
        claimAnimationFiber.Terminate();
        results.value = showTutorialView;
        claimer.ContentClaimed -= HandleContentClaimed;
    }

    private void Refresh(IPiggyBankView shown)
    {
        shown.Initialize(IsTutorial, bank.IsReadyToOpen(), bank.GetMinCoinsRequired(), bank.GetMaxCoinsCapacity());
        shown.SetPurchasePrice(
            string.Format(CultureInfo.InvariantCulture, L.Get("Purchase {0}"), purchaser.GetFormattedPrice())
        );
        shown.SetProgression(bank.GetMinCoinsRequired(), bank.GetMaxCoinsCapacity(), bank.GetCollectedCoins());
    }

    private void HandleInfoClicked()
    {
        showTutorialView = true;
        Close();
    }

    private void HandleDismissClicked() => Close();

    /// <summary>
    /// Does nothing during the tutorial. Otherwise the claimer decides between buying and showing
    /// what is still required.
    /// </summary>
    private void HandlePurchaseClicked()
    {
        if (IsTutorial)
            return;
        if (claimer.CanClaimContent())
            purchaser.Purchase();
        else
            view?.ShowClaimRequirements();
    }

    private void Close()
    {
        // The null check keeps a second click from closing a view that already has its result.
        if (view is UIView { ClosingResult: null } shown)
            shown.Close(0);
    }

    private void HandleContentClaimed(ItemAmount itemAmount, string claimReason)
    {
        if (view is { } shown)
            claimAnimationFiber.Start(AnimateClaim(shown, itemAmount));
    }

    /// <summary>
    /// The steps run strictly in turn: the view's own animation, the reward flow, then Refresh, so
    /// the labels and buttons take the bank's new state only after both have played.
    /// </summary>
    private IEnumerator AnimateClaim(IPiggyBankView shown, ItemAmount itemAmount)
    {
        yield return shown.AnimateContentClaimed(itemAmount);
        // The coins are in the inventory already; the transaction only moves the counters.
        var transaction = inventoryTransactionFactory.CreateTransaction();
        transaction.Add(itemAmount, "");
        yield return rewardFlowFactory.CreateRewardFlow(
            new DefaultRewardData { Transaction = transaction, BlockOtherViews = true }
        );
        Refresh(shown);
    }
}
