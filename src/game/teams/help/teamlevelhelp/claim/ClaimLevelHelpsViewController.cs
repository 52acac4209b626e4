using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Localization;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The view of a won level help's claim.</summary>
public interface IClaimLevelHelpsViewController
{
    /// <param name="grant">Grants the stars as the view opens; none where they were granted before, as at the rest.</param>
    IEnumerator ShowView(Action? grant);
}

/// <summary>
/// Shows who beat the level and flies the stars that the claim has already granted: the stars are counted before the
/// view opens, so that closing it any way, or a kill, loses none of them. Stars granted earlier, as a claim's answered
/// at the garden's rest, fly alike, from the count before them.
/// </summary>
/// <param name="helper">The name of the teammate who beat the level.</param>
public sealed class ClaimLevelHelpsViewController(
    string helper,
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
    public IEnumerator ShowView(Action? grant)
    {
        var shown = view = viewProvider.ShowClaimLevelHelpsView();
        shown.SetHelpingPlayerNameLabel(helper.Length > 0 ? helper : L.Get("A teammate"));
        var held = animator = visualInventory.CreateAnimator(
            (item, amount) => item == InventoryItem.Star && amount > 0,
            shown.GetClaimStarAnimator()
        );
        if (grant is not null)
            grant();
        else if (Math.Min(starsGranted, visualInventory.GetVisualAmount(InventoryItem.Star)) is > 0 and var landing)
            // Granted before: the counter goes back by them, and they fly in as if granted now.
            held.AddAnimatingItem(InventoryItem.Star, landing);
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
