/*
 * Setup picks what the box shows, and ShowWidget starts its pop-in. A press runs the claim on its
 * own fiber, which leaves its outcome only in the value modifier. Resolve waits for that fiber,
 * applies the modifier to the coin amount, counts any difference up and then tears everything
 * down. Setup must come first, since it subscribes to the press that the teardown unsubscribes
 * from.
 */
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.Inventory;
using Moravel.Aftermath.Rewards;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>
/// Drives the doubling box through one aftermath: a button while a video can be had, a countdown while the context
/// cools down, nothing otherwise; a watched video counts the coins up to twice their amount before they are given.
/// </summary>
public sealed class AdsRewardWidgetController(
    IAdsRewardWidget rewardWidget,
    IRewardModifierClaimer rewardModifierClaimer,
    IVisualInventory visualInventory,
    Fiber animateFiber,
    Fiber claimFiber,
    Fiber timerFiber
) : IFeaturedPlacementWidgetController
{
    private const float TimerRefreshSeconds = 0.5f;

    /// <summary>
    /// Replaced only by a claim that went through, so Resolve needs no other sign that a video was
    /// watched.
    /// </summary>
    private IValueModifier valueModifier = new DefaultValueModifier();

    public void Setup()
    {
        rewardWidget.Initialize();
        rewardWidget.Pressed += OnWidgetPressed;
        if (rewardModifierClaimer.CanClaim())
        {
            Log.Info("Ads", () => "The doubling box offers a video");
            rewardWidget.ActivateButton();
        }
        else if (rewardModifierClaimer.IsInCooldown())
        {
            Log.Info("Ads", () => "The doubling box counts down to the next video");
            rewardWidget.ActivateTimer();
            timerFiber.Start(Timer());
        }
        else
        {
            Log.Info("Ads", () => "The doubling box stays empty: no video can be had");
            rewardWidget.DeactivateAll();
        }
    }

    /// <summary>
    /// Stops new presses only; a claim already running goes on, and Resolve still waits for it.
    /// </summary>
    public void Skip() => rewardWidget.DisableButton();

    /// <summary>
    /// Ends at once while the pop-in plays on its own fiber, so the caller does not wait for it.
    /// </summary>
    public IEnumerator ShowWidget()
    {
        if (rewardModifierClaimer.Enabled)
            animateFiber.Start(rewardWidget.AnimateIn());
        yield break;
    }

    public IEnumerator Resolve(IAftermathResult result, IAftermathResult visualResult)
    {
        rewardWidget.DisableButton();
        // The modifier is read only after a running claim has ended, or a video still on screen
        // would bring no coins.
        while (!claimFiber.IsTerminated)
            yield return null;
        var start = result.AmountToReceive;
        var end = valueModifier.ModifyValue(start);
        // With 50 coins and the doubling modifier, the count runs from 50 to 100 and writes each
        // step into both results; with 0 coins, twice nothing is no change and the count is
        // skipped.
        if (end != start)
        {
            Log.Info("Ads", () => $"A watched video doubles the coins: {start} become {end}");
            rewardWidget.PlayEmptyBoxAnimation();
            var coins = rewardWidget.GetCoinAnimator();
            var animator = visualInventory.CreateAnimator(coins);
            yield return new Fiber.OnExit(animator.Dispose);
            yield return animator.AnimateInventoryItem(
                coins.Transform.Position,
                InventoryItem.Coin,
                start,
                end,
                amount => result.AmountToReceive = visualResult.AmountToReceive = amount
            );
            animator.Dispose();
        }
        yield return HideAndTearDown();
    }

    private IEnumerator Timer()
    {
        while (rewardModifierClaimer.IsInCooldown())
        {
            rewardWidget.SetTimerLabel(rewardModifierClaimer.GetFormattedTimeLeft());
            yield return FiberHelper.Wait(TimerRefreshSeconds);
        }
        // The end of the cooldown does not promise a video, so the box empties if none can be had.
        if (rewardModifierClaimer.CanClaim())
        {
            rewardWidget.ActivateButton();
            yield return rewardWidget.AnimateIn();
        }
        else
            rewardWidget.DeactivateAll();
    }

    private void OnWidgetPressed()
    {
        if (!claimFiber.IsTerminated)
            return;
        rewardWidget.DisableButton();
        claimFiber.Start(ClaimRoutine());
    }

    private IEnumerator ClaimRoutine()
    {
        var claim = new EnumeratorResult<IRewardModifierClaimResult>();
        yield return rewardModifierClaimer.Claim(claim);
        // The press disabled the button and a failed claim does not enable it again, so there is
        // no second try.
        if (claim.value is { WasClaimed: true } claimed)
            valueModifier = claimed.ValueModifier;
        else
            Log.Info("Ads", () => "No video was watched to its end: the coins stay as they are");
    }

    private IEnumerator HideAndTearDown()
    {
        // Stopped before the box shrinks, as a cooldown ending now would bring the button back and
        // pop the box in again.
        timerFiber.Terminate();
        yield return rewardWidget.AnimateOut();
        rewardWidget.Pressed -= OnWidgetPressed;
        animateFiber.Terminate();
        claimFiber.Terminate();
        timerFiber.Terminate();
    }
}
