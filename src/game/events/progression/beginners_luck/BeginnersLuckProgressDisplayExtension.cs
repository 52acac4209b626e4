/*
 * Runs the panel around one current bar. Initialize picks the bar for the tier, hangs the chest on
 * it and chooses between the open look and the locked one, which Darken applies; the later calls
 * rely on the fields it sets. AnimateProgress fills the bar and takes the panel away once the tier
 * is full, while ShowTokenCanBeEarned shakes the padlock and sends it off. The reward popup is
 * toggled by the upper chest and closed by the next key or touch seen in OnUpdate.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.Skeletal;
using CorvaneModules.Tooltips;
using Orvelind.Engine.Animation;

namespace CorvaneModules.BeginnersLuck;

/// <summary>
/// The panel: one bar per tier with the chest riding on it, a chest below, and for a level that cannot earn its medal a
/// padlock over a darkened panel with a tip that says why. A tap on the chest shows what it holds.
/// </summary>
public sealed class BeginnersLuckProgressDisplayExtension : Component, BeginnersLuckProgressDisplay.IExtension
{
    /// <summary>
    /// Used as a tint for skeletons and as a factor for the colours of sprites and labels.
    /// </summary>
    private static readonly Color Darkened = new(0.5f, 0.5f, 0.5f, 1);

    [Authored]
    private SceneObject rewardPivot = null!;

    [Authored]
    private RewardGrid rewardGrid = null!;

    [Authored]
    private BeginnersLuckChest chestProgressBar = null!;

    [Authored]
    private BeginnersLuckChest chestBottom = null!;

    [Authored]
    private SceneObject parts = null!;

    [Authored]
    private SceneObject unavailableLock = null!;

    [Authored]
    private Transform chestProgressBarPivot = null!;

    [Authored]
    private List<BeginnersLuckProgressBar> progressBars = [];

    [Authored]
    private HideableTooltip? unavailableTooltip = null;

    [Authored]
    private Curve shakeCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>
    /// Hides the tip after its delay without making Initialize wait. OnDestroy ends it, so it does
    /// not go on to a tooltip that is gone.
    /// </summary>
    private readonly Fiber tooltipStartFiber = new();
    private List<SpineColorizer> skeletonColorizers = [];
    /// <summary>
    /// Stays null when no bars are authored, and AnimateProgress then skips the filling.
    /// </summary>
    private BeginnersLuckProgressBar? currentProgressBar;
    private int tier;
    private List<ItemAmount> rewardItems = [];
    private IInventoryManager? inventoryManager;
    private IBeginnersLuckTooltipListener? tooltipListener;

    public void Initialize(
        int startProgress,
        int tier,
        int medalsNeededForReward,
        List<ItemAmount> rewardItems,
        IInventoryManager inventoryManager,
        bool canEarnForLastLevelStarted,
        bool completedLastLevel,
        IBeginnersLuckTooltipListener tooltipListener
    )
    {
        (this.tier, this.rewardItems, this.inventoryManager, this.tooltipListener) = (
            tier,
            rewardItems,
            inventoryManager,
            tooltipListener
        );
        // Switched off as a group first, so that just the chosen bar shows, whichever was active
        // before.
        foreach (var bar in progressBars)
            bar.SceneObject.SetActive(false);
        // The templates hold a bar for each configured tier; a longer list shows its last bar.
        if (progressBars.Count > 0)
        {
            // Clamping also sends a negative tier to the first bar. It affects only the choice of
            // bar: the chests and the tooltip listener get the tier as given.
            currentProgressBar = progressBars[Math.Clamp(tier, 0, progressBars.Count - 1)];
            currentProgressBar.SceneObject.SetActive(true);
            currentProgressBar.Initialize(startProgress, medalsNeededForReward);
            // The chest rides on a pivot shared by the bars, so it is moved under the current one;
            // the zero local position then sets it exactly on that bar's chest place.
            chestProgressBarPivot.SetParent(currentProgressBar.GetChestPivot(), keepWorld: false);
            chestProgressBarPivot.LocalPosition = Vector3.Zero;
        }
        rewardGrid.ItemArea.Layout();
        chestProgressBar.SetChestState(tier, ChestState.Still_Closed, false);
        chestBottom.SetChestState(tier, ChestState.Still_Closed, false);
        // Each call adds a handler, and two of them would open and close the popup in one tap, so
        // a panel is to be initialized once.
        chestProgressBar.Clicked += OnChestClicked;
        unavailableLock.SetActive(!canEarnForLastLevelStarted);
        if (!canEarnForLastLevelStarted)
            Darken(completedLastLevel);
        else
            unavailableTooltip?.SceneObject.SetActive(false);
        // The popup starts closed, so the first tap on the chest opens it.
        rewardPivot.SetActive(false);
    }

    public IEnumerator AnimateProgress(int startProgress, int endProgress, int medalsNeededForReward)
    {
        if (currentProgressBar is not null)
            yield return currentProgressBar.AnimateProgress(startProgress, endProgress, medalsNeededForReward);
        // 3 of 5 stops here and the panel stays; 5 of 5 goes on to the pause and the slide out.
        if (endProgress < medalsNeededForReward)
            yield break;
        yield return FiberHelper.Wait(0.5f);
        if (GetInParent<ViewAnimatorSlideIn>() is { } slideIn)
            yield return slideIn.AnimateOut();
        // Last, because an inactive panel would not be seen sliding out. Without a slide-in
        // animator above it, the panel vanishes right after the pause.
        SceneObject.SetActive(false);
    }

    public void AnimationTargetHit() => chestBottom.SetChestState(ChestState.Hit);

    public IEnumerator ShowTokenCanBeEarned()
    {
        // X and Y keep these angles, but Z is replaced, not added to: a curve value of 0.5 gives
        // 7.5 degrees whatever it was before.
        var start = unavailableLock.Transform.LocalEulerAngles;
        yield return FiberAnimation.Animate(
            1,
            shakeCurve,
            t => unavailableLock.Transform.LocalEulerAngles = start with { Z = 15 * t }
        );
        // Waits for the shake to end, since both write the padlock's local angles.
        if (GetInChildren<BeginnersLuckPadLockAnimator>(includeInactive: true) is { } animator)
            yield return animator.Animate(unavailableLock.Transform);
    }

    protected override void OnUpdate()
    {
        // Input is looked at only while the popup is open.
        if (rewardPivot.ActiveSelf && BeginnersLuckInput.AnyKeyOrTouchWentDown())
            rewardPivot.SetActive(false);
    }

    protected override void OnDestroy() => tooltipStartFiber.Terminate();

    /// <summary>The panel dims; the tip shows at once after a loss, and goes by itself after three seconds.</summary>
    private void Darken(bool completedLastLevel)
    {
        // The dim goes through each skeleton's colorizer, which would otherwise put its own tint back whenever the
        // skeleton is enabled again (a chest shown once more, the panel sliding back in). A skeleton without one gets one.
        foreach (var skeleton in parts.GetAllInChildren<SkeletonPlayer>(includeInactive: true))
            if (skeleton.Get<SpineColorizer>() is null)
                skeleton.SceneObject.Add<SpineColorizer>();
        // Gathered after the loop above, so the colorizers it has just added are included.
        skeletonColorizers = [.. parts.GetAllInChildren<SpineColorizer>(includeInactive: true)];
        foreach (var colorizer in skeletonColorizers)
        {
            // Additive skeletons are switched off altogether; the others take the tint.
            if (colorizer.IsAdditive)
                colorizer.SceneObject.SetActive(false);
            else
                colorizer.Tint(Darkened);
        }
        // The colour is multiplied, so each widget keeps its hue and alpha: a red of 0.8 becomes
        // 0.4. The effect adds up, and a second pass would bring it to 0.2.
        foreach (var widget in parts.GetAllInChildren<UIWidget>(includeInactive: true))
            if (widget is UISprite or UILabel)
                widget.Color = new(
                    widget.Color.R * Darkened.R,
                    widget.Color.G * Darkened.G,
                    widget.Color.B * Darkened.B,
                    widget.Color.A
                );
        if (unavailableTooltip is not { } tooltip)
            return;
        tooltip.SceneObject.SetActive(!completedLastLevel);
        if (completedLastLevel)
            return;
        tooltip.ShowInstantly();
        tooltipStartFiber.Start(HideTooltipLater(tooltip));
    }

    private static IEnumerator HideTooltipLater(HideableTooltip tooltip)
    {
        yield return FiberHelper.Wait(3);
        yield return tooltip.HideTooltip();
    }

    private void OnChestClicked(BeginnersLuckChest chest)
    {
        // Read before the popup is switched, so the same tap handler both opens and closes it.
        var show = !rewardPivot.ActiveSelf;
        rewardPivot.SetActive(show);
        // A closing tap needs no contents, and without an inventory manager, as before Initialize,
        // the grid cannot be filled.
        if (!show || inventoryManager is null)
            return;
        // The grid is filled anew at each opening, so the items of the last one are cleared first,
        // and the layout follows once the new ones are in.
        rewardGrid.Clear();
        rewardGrid.Initialize(inventoryManager, rewardItems, true);
        rewardGrid.ItemArea.Layout();
        // Reported on opening only, and after the grid is filled.
        tooltipListener?.TooltipShown(tier);
    }
}
