using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.Localization;
using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>
/// A full view of the streak: the time left in hours, a bar over all tiers, and the pivot of the tier reached, which
/// grows in once the view is up. The module offers it; none of its flows opens it.
/// </summary>
[Authored]
public sealed class HotStreakProgressView : UIView
{
    private UILabel timerLabel = null!;

    private UILabel description = null!;

    /// <summary>One per tier, in tier order.</summary>
    [Required]
    private List<SceneObject> tierPivots = [];

    private List<RewardGrid> rewardGrids = [];

    private UIFilledSprite? progressBar = null;

    private Curve curve = Curve.Linear(0, 0, 1, 1);

    [NotAuthored]
    private readonly Fiber updateFiber = new();

    [NotAuthored]
    private readonly Fiber tierFiber = new();

    [NotAuthored]
    private IHotStreakProgression? progression;

    public void Initialize(
        IFeatureActivation activation,
        IHotStreakProgression progression,
        IInventoryManager inventory
    )
    {
        this.progression = progression;
        updateFiber.Start(Tick(activation));
        progressBar?.fillAmount = BarValue(progression.GetTiers(), progression.CurrentTierIndex, progression.Progress);
        description.text = L.Get("Beat levels without losing and get a boost!");
        var tiers = progression.GetTiers();
        for (var i = 0; i < rewardGrids.Count && i < tiers.Count; i++)
            rewardGrids[i].Initialize(inventory, tiers[i].Bonuses, false);
    }

    /// <summary>
    /// How far along all tiers the streak is, 0 to 1: a share for each tier reached, and the part of the way to the
    /// next tier in its share.
    /// </summary>
    public static float BarValue(IReadOnlyList<HotStreakTier> tiers, int tierIndex, int progress)
    {
        var count = tiers.Count;
        if (count == 0)
            return 0;
        var reached = (tierIndex + 1) / (float)count;
        if (reached >= 1)
            return reached;
        var from = tierIndex < 0 ? 0 : tiers[tierIndex].RequiredWins;
        var to = tiers[tierIndex + 1].RequiredWins;
        return reached + (progress - from) / (float)(to - from) / count;
    }

    public void Dismiss(UIEvent e) => Close(0);

    protected override void ViewDidAppear()
    {
        if (progression is { CurrentTierIndex: var tier } && tier >= 0 && tier < tierPivots.Count)
            tierFiber.Start(GrowIn(tierPivots[tier].Transform));
    }

    protected override void ViewDidDisappear()
    {
        updateFiber.Terminate();
        tierFiber.Terminate();
    }

    private IEnumerator Tick(IFeatureActivation activation)
    {
        while (true)
        {
            timerLabel.text = L.FormatSecondsAsColumnSeparated(
                activation.GetSecondsLeft(),
                L.Get("Time's up!"),
                TimeFormatOptions.DisallowDaysFormatting
            );
            yield return FiberHelper.Wait(1);
        }
    }

    private IEnumerator GrowIn(Transform pivot)
    {
        var full = pivot.LocalScale;
        return FiberAnimation.Animate(1, curve, t => pivot.LocalScale = full * t);
    }
}
