using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>
/// Claim opens the present once; the boosters are given once, when the present says so, and fly to their place before
/// the view closes. Dismissing or losing the view before that gives nothing now.
/// </summary>
public sealed class ClaimBoostersViewController(
    ViewProvider viewProvider,
    List<ItemAmount> boosters,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory inventoryTransactionFactory
) : IClaimBoostersViewController
{
    public const string AnalyticsTag = "TeamClaimDonation";

    private readonly Fiber animateFiber = new();
    private readonly Fiber giveFiber = new();
    private IClaimBoostersView? view;
    private bool didClaim;
    private bool isClosed;

    public event Action BoostersAddedToInventory = delegate { };

    public IEnumerator ShowView(EnumeratorResult<bool> result)
    {
        var shown = view = viewProvider.ShowClaimBoostersView();
        shown.Initialize(boosters);
        shown.ClaimPressed += OnClaimPressed;
        shown.DismissPressed += OnDismissPressed;
        shown.OnReadyToGiveBoosters += OnReadyToGiveBoosters;
        yield return new Fiber.OnExit(() => Close(didClaim));
        while (shown is UIView { ClosingResult: null } open && open.IsAlive())
            yield return null;
        Close(didClaim);
        result.value = didClaim;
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
        var transaction = inventoryTransactionFactory.CreateTransaction();
        transaction.Add(boosters, AnalyticsTag);
        BoostersAddedToInventory();
        Log.Info(UnclaimedItemsReclaimer.LogCategory, () => $"Gave the team's boosters: {string.Join(", ", boosters)}");
        yield return rewardFlowFactory
            .CreateRewardFlow(new DefaultRewardData { Transaction = transaction, BlockOtherViews = true })
            .Run();
        // The flow ends inside the give fiber, which is let end by itself.
        Close(claimed: true, fromGive: true);
    }

    private void OnDismissPressed() => Close(claimed: false);

    private void Close(bool claimed, bool fromGive = false)
    {
        if (isClosed)
            return;
        isClosed = true;
        didClaim = claimed;
        if (view is { } shown)
        {
            shown.ClaimPressed -= OnClaimPressed;
            shown.DismissPressed -= OnDismissPressed;
            shown.OnReadyToGiveBoosters -= OnReadyToGiveBoosters;
        }
        animateFiber.Terminate();
        if (!fromGive)
            giveFiber.Terminate();
        if (view is UIView { ClosingResult: null } open && open.IsAlive())
            open.Close(claimed);
    }
}
