using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>
/// Claim opens the present once; the boosters are given once, when the present says so, and fly to their place before
/// the view closes. The service has already closed the request, so a present closed before it opened gives its
/// boosters as it closes, and they fly all the same; only a game that ends with the present on the screen leaves them
/// to the next start.
/// </summary>
/// <param name="showView">Shows the present and returns it.</param>
public sealed class ClaimBoostersViewController(
    Func<IClaimBoostersView> showView,
    List<ItemAmount> boosters,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory inventoryTransactionFactory
) : IClaimBoostersViewController
{
    public const string AnalyticsTag = "TeamClaimDonation";

    private readonly Fiber animateFiber = new();
    private readonly Fiber giveFiber = new();
    private IClaimBoostersView? view;
    private IInventoryItemTransaction? given;
    private IInventoryItemTransaction? givenOnClose;
    private bool didClaim;
    private bool isClosed;

    public ClaimBoostersViewController(
        ViewProvider viewProvider,
        List<ItemAmount> boosters,
        IRewardFlowFactory rewardFlowFactory,
        IInventoryTransactionFactory inventoryTransactionFactory
    )
        : this(viewProvider.ShowClaimBoostersView, boosters, rewardFlowFactory, inventoryTransactionFactory) { }

    public event Action BoostersAddedToInventory = delegate { };

    public IEnumerator ShowView(EnumeratorResult<bool> result)
    {
        var shown = view = showView();
        shown.Initialize(boosters);
        shown.ClaimPressed += OnClaimPressed;
        shown.DismissPressed += OnDismissPressed;
        shown.OnReadyToGiveBoosters += OnReadyToGiveBoosters;
        yield return new Fiber.OnExit(() => Close());
        // A view closed without a result is closed all the same.
        while (shown is UIView { IsClosing: false } open && open.IsAlive())
            yield return null;
        Close();
        result.value = didClaim;
        if (givenOnClose is { } transaction)
            yield return Fly(transaction);
    }

    private void OnClaimPressed()
    {
        if (animateFiber.IsTerminated && view is { } shown)
            animateFiber.Start(shown.AnimateClaim());
    }

    private void OnReadyToGiveBoosters()
    {
        if (giveFiber.IsTerminated && !isClosed)
            giveFiber.Start(Give());
    }

    private IEnumerator Give()
    {
        yield return Fly(Grant());
        // The flow ends inside the give fiber, which is let end by itself.
        Close(fromGive: true);
    }

    private IInventoryItemTransaction Grant()
    {
        var transaction = given = inventoryTransactionFactory.CreateTransaction();
        transaction.Add(boosters, AnalyticsTag);
        BoostersAddedToInventory();
        Log.Info(UnclaimedItemsReclaimer.LogCategory, () => $"Gave the team's boosters: {string.Join(", ", boosters)}");
        return transaction;
    }

    private IEnumerator Fly(IInventoryItemTransaction transaction) =>
        rewardFlowFactory
            .CreateRewardFlow(new DefaultRewardData { Transaction = transaction, BlockOtherViews = true })
            .Run();

    private void OnDismissPressed() => Close();

    private void Close(bool fromGive = false)
    {
        if (isClosed)
            return;
        isClosed = true;
        if (view is { } shown)
        {
            shown.ClaimPressed -= OnClaimPressed;
            shown.DismissPressed -= OnDismissPressed;
            shown.OnReadyToGiveBoosters -= OnReadyToGiveBoosters;
        }
        animateFiber.Terminate();
        if (!fromGive)
            giveFiber.Terminate();
        // Closed before it opened: the present's boosters are the player's now, not at some later start.
        if (given is null)
        {
            givenOnClose = Grant();
            Log.Info(UnclaimedItemsReclaimer.LogCategory, () => "The team's present was closed unopened");
        }
        didClaim = true;
        if (view is UIView { IsClosing: false } open && open.IsAlive())
            open.Close(didClaim);
    }
}
