using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The view of a won level help's claim.</summary>
public interface IClaimLevelHelpsViewController
{
    IEnumerator ShowView(Action grant);
}

/// <summary>
/// Shows who beat the level and flies the stars that the claim has already granted: the stars are counted before the
/// view opens, so that closing it any way, or a kill, loses none of them.
/// </summary>
public sealed class ClaimLevelHelpsViewController(
    ILevelHelpRequestChatMessage request,
    IViewProvider viewProvider,
    IVisualInventory visualInventory,
    int starsGranted
) : IClaimLevelHelpsViewController
{
    private const float FadeInDelay = 0.2f;
    private readonly Fiber fadeInFiber = new();
    private readonly Fiber claimFiber = new();
    private IClaimLevelHelpsView? view;
    private IInventoryItemAnimator? animator;

    /// <summary>
    /// Shows the view, then runs <paramref name="grant"/> at once, with the star counter held back until the stars land.
    /// </summary>
    public IEnumerator ShowView(Action grant)
    {
        var shown = view = viewProvider.ShowClaimLevelHelpsView();
        shown.SetHelpingPlayerNameLabel(request.GetFirstSuccessfulAttempt()?.Profile.Name ?? "");
        animator = visualInventory.CreateAnimator(
            (item, amount) => item == InventoryItem.Star && amount > 0,
            shown.GetClaimStarAnimator()
        );
        grant();
        fadeInFiber.Start(shown.FadeIn(FadeInDelay));
        shown.ClaimPressed += OnClaimPressed;
        yield return new Fiber.OnExit(ReleaseAnimator);
        while (shown is UIView { ClosingResult: null } open && open.IsAlive())
            yield return null;
    }

    private void OnClaimPressed()
    {
        if (claimFiber.IsTerminated)
            claimFiber.Start(Claim());
    }

    private IEnumerator Claim()
    {
        var shown = view!;
        shown.ClaimPressed -= OnClaimPressed;
        fadeInFiber.Terminate();
        yield return new Fiber.OnExit(Close);
        yield return shown.OnClaimStarted();
        var flight = animator is { } held && starsGranted > 0 ? held.Animate(shown.AnimationStartPosition) : null;
        yield return FiberHelper.RunParallel(shown.FadeOut(), flight ?? Empty());
    }

    private static IEnumerator Empty()
    {
        yield break;
    }

    private void ReleaseAnimator()
    {
        animator?.Dispose();
        animator = null;
    }

    private void Close()
    {
        ReleaseAnimator();
        fadeInFiber.Terminate();
        if (view is null)
            return;
        view.ClaimPressed -= OnClaimPressed;
        view.Close(0);
    }
}
