/*
 * Draws the vault's progress on the main view and plays its opening. Initialize sets texts and
 * ready or not-ready objects, then SetProgression starts one fiber that runs the bar and the
 * safebox with its bubble in parallel. The count-up starts from a static amount, which OnDisable
 * overwrites with the last amount given to SetProgression, so it carries over from one view
 * instance to the next.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.PiggyBankRureze;
using Orvelind.Engine.Animation;

namespace Moravel.PiggyBank;

/// <summary>
/// The game's main piggy bank view: a safebox that follows the vault, a bar whose middle is the minimum, and a
/// bubble that counts the coins up from what the player saw last.
/// </summary>
[Authored]
public sealed class PiggyBankViewExtension : Component, IPiggyBankViewExtension
{
    private const float CountUpSeconds = 1;
    private const float BubblePauseSeconds = 0.5f;
    private const float OpenSeconds = 2;

    // What a piggy bank view showed when one was last hidden, for the whole process.
    private static int previousCoinAmount;

    private UILabel descriptionLabel = null!;

    private UIFillModifier progressBar = null!;

    private Curve progressBarAnimationCurve = Curve.EaseInOut(0, 0, 0.6f, 1);

    private SceneObject coinsSpeechBubble = null!;

    private UILabel collectedCoinsLabel = null!;

    private SceneObject notAvailableSpeechBubble = null!;

    private UILabel notAvailableLabel = null!;

    private PiggyBankSafebox safebox = null!;

    private List<SceneObject> notReadyObjects = [];

    private List<SceneObject> readyObjects = [];

    [NotAuthored]
    private readonly Fiber progressionAnimation = new();

    /// <summary>
    /// The amount last given to SetProgression. It becomes previousCoinAmount only in OnDisable, so
    /// a repeated SetProgression on a visible view counts up from the same start.
    /// </summary>
    [NotAuthored]
    private int newCoinAmount;

    /// <summary>For tests and the developer console: what the next view counts up from.</summary>
    public static int PreviousCoinAmount
    {
        get => previousCoinAmount;
        set => previousCoinAmount = value;
    }

    /// <summary>
    /// The bar's first half runs from 0 to the minimum, its second from the minimum to the capacity. Thresholds
    /// outside 0 &lt; minimum &lt; capacity clamp the bar instead of dividing by zero.
    /// </summary>
    public static float FillFraction(int minCoins, int maxCoins, int currentCoins)
    {
        if (currentCoins <= 0)
            return 0;
        if (maxCoins <= 0 || currentCoins >= maxCoins)
            return 1;
        // With the minimum at half the capacity both halves have the same slope, so the plain
        // ratio serves. The division is on integers: 50 of 101 also counts as half, and 50 coins
        // then fill 0.495.
        if (minCoins == maxCoins / 2)
            return (float)currentCoins / maxCoins;
        if (minCoins <= 0 || minCoins >= maxCoins)
            return Math.Clamp((float)currentCoins / maxCoins, 0, 1);
        // With a minimum of 20 and a capacity of 100, 10 coins give 0.5 * 10 / 20 = 0.25, and 60
        // coins give 0.5 + 0.5 * 40 / 80 = 0.75. The float factor comes first, which keeps the
        // division from being an integer one.
        var fill =
            currentCoins > minCoins
                ? 0.5f + (0.5f * (currentCoins - minCoins) / (maxCoins - minCoins))
                : 0.5f * currentCoins / minCoins;
        return Math.Clamp(fill, 0, 1);
    }

    /// <summary>
    /// Readiness is the caller's decision and is not worked out from the thresholds here, while
    /// AnimateVault picks the safebox's pose by comparing the coins with the minimum itself.
    /// </summary>
    public void Initialize(bool isTutorial, bool isPurchaseReady, int minCoins, int maxCoins)
    {
        descriptionLabel.text = isPurchaseReady
            ? L.Get("You can now get Barnaby's Strongbox and start saving up your money!")
            : string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Beat levels and save {0} coins to be able to purchase Barnaby's Strongbox!"),
                L.FormatNumber(minCoins)
            );
        // This is the one place that hides the requirements bubble: once ShowClaimRequirements has
        // shown it, it stays until the next Initialize.
        notAvailableSpeechBubble.SetActive(false);
        coinsSpeechBubble.SetActive(false);
        notAvailableLabel.text = string.Format(
            CultureInfo.InvariantCulture,
            L.Get("Get at least {0} coins to purchase Barnaby's Strongbox"),
            L.FormatNumber(minCoins)
        );
        foreach (var ready in readyObjects)
            ready.SetActive(isPurchaseReady);
        foreach (var notReady in notReadyObjects)
            notReady.SetActive(!isPurchaseReady);
    }

    public void SetProgression(int minCoins, int maxCoins, int currentCoins)
    {
        // The fill is set before the fiber starts because AnimateBar reads its target from the
        // bar. Setting it anew also replaces the partial fill that a terminated animation may have
        // left.
        progressBar.FillAmount = FillFraction(minCoins, maxCoins, currentCoins);
        progressionAnimation.Terminate();
        progressionAnimation.Start(AnimateProgression(minCoins, maxCoins, currentCoins));
        newCoinAmount = currentCoins;
    }

    public void ShowClaimRequirements() => notAvailableSpeechBubble.SetActive(true);

    public IEnumerator AnimateContentClaimed(ItemAmount itemAmount)
    {
        // Whatever ends the routine, the input comes back.
        yield return new Fiber.OnExit(UICamera.EnableInput);
        // Input goes off only after the exit handler has been yielded, so a routine stopped before
        // this step has nothing to restore.
        UICamera.DisableInput();
        safebox.AnimateOpen();
        // The vault has been emptied, so a further SetProgression while this view stays enabled
        // counts up from 0.
        previousCoinAmount = 0;
        yield return FiberHelper.Wait(OpenSeconds);
    }

    protected override void OnDisable()
    {
        progressionAnimation.Terminate();
        previousCoinAmount = newCoinAmount;
    }

    private IEnumerator AnimateProgression(int minCoins, int maxCoins, int currentCoins) =>
        FiberHelper.RunParallel(AnimateBar(), AnimateVault(minCoins, maxCoins, currentCoins));

    /// <summary>
    /// Scales the target by the curve, so a target of 0.75 shows 0.375 where the curve is at 0.5.
    /// The last step evaluates the curve's end time, because frame times rarely land on it; a curve
    /// that ends below 1 leaves the bar short of its target.
    /// </summary>
    private IEnumerator AnimateBar()
    {
        var target = progressBar.FillAmount;
        var length = progressBarAnimationCurve.EndTime;
        for (var elapsed = 0f; elapsed < length; elapsed += Time.Delta)
        {
            progressBar.FillAmount = target * Math.Clamp(progressBarAnimationCurve.Evaluate(elapsed), 0, 1);
            yield return null;
        }
        progressBar.FillAmount = target * Math.Clamp(progressBarAnimationCurve.Evaluate(length), 0, 1);
    }

    private IEnumerator AnimateVault(int minCoins, int maxCoins, int currentCoins)
    {
        safebox.SetStatus(
            currentCoins == 0 ? PiggyBankSafebox.Status.Empty
            : currentCoins < minCoins ? PiggyBankSafebox.Status.NotAvailable
            : PiggyBankSafebox.Status.Available
        );
        coinsSpeechBubble.SetActive(false);
        if (previousCoinAmount < currentCoins)
        {
            // Kept in a local because the static can change during the waits below, and the count
            // must keep one starting point.
            var from = previousCoinAmount;
            yield return safebox.AnimateCoinsInAndWait();
            collectedCoinsLabel.text = L.FormatNumber(from);
            coinsSpeechBubble.SetActive(true);
            yield return FiberHelper.Wait(BubblePauseSeconds);
            for (var elapsed = 0f; elapsed < CountUpSeconds; elapsed += Time.Delta)
            {
                // From 100 to 300 coins, a quarter of a second in shows 150. The loop stops before
                // the full second is shown, so the exact total is written after it.
                var shown = (int)(from + ((currentCoins - from) * (elapsed / CountUpSeconds)));
                collectedCoinsLabel.text = L.FormatNumber(shown);
                yield return null;
            }
        }
        // Reached directly when the coins have not grown since the last view: the bubble then
        // shows the total without the coin animation or the count.
        coinsSpeechBubble.SetActive(true);
        if (currentCoins < maxCoins)
            collectedCoinsLabel.text = L.FormatNumber(currentCoins);
        else
        {
            collectedCoinsLabel.text = L.Get("FULL");
            safebox.AnimateVaultReady();
        }
    }
}
