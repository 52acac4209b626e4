using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.MainLevels;
using CorvaneModules.Skeletal;
using CorvaneModules.Tooltips;
using Orvelind.Engine.Animation;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The beginners luck panel of the level screens: the tier's bar, its chest, and the padlock of a level lost before.</summary>
public interface IBeginnersLuckProgressDisplay : IProgressDisplay
{
    void AnimationTargetHit();

    IEnumerator ShowTokenCanBeEarned();
}

/// <inheritdoc cref="IBeginnersLuckProgressDisplay"/>
public sealed class BeginnersLuckProgressDisplay
    : ExtensibleVisual<BeginnersLuckProgressDisplay.IExtension>,
        IBeginnersLuckProgressDisplay
{
    private int startProgress;
    private int endProgress;
    private int medalsNeededForReward;

    /// <summary>The game's panel.</summary>
    public interface IExtension
    {
        IEnumerator AnimateProgress(int startProgress, int endProgress, int medalsNeededForReward);

        void Initialize(
            int startProgress,
            int tier,
            int medalsNeededForReward,
            List<ItemAmount> rewardItems,
            IInventoryManager inventoryManager,
            bool canEarnForLastLevelStarted,
            bool completedLastLevel,
            IBeginnersLuckTooltipListener tooltipListener
        );

        void AnimationTargetHit();

        IEnumerator ShowTokenCanBeEarned();
    }

    public void Initialize(
        int startProgress,
        int endProgress,
        int medalsNeededForReward,
        int tier,
        IInventoryManager inventoryManager,
        List<ItemAmount> rewardItems,
        bool canEarnForLastLevelStarted,
        bool completedLastLevel,
        IBeginnersLuckTooltipListener tooltipListener
    )
    {
        (this.startProgress, this.endProgress, this.medalsNeededForReward) = (
            startProgress,
            endProgress,
            medalsNeededForReward
        );
        Extension?.Initialize(
            startProgress,
            tier,
            medalsNeededForReward,
            rewardItems,
            inventoryManager,
            canEarnForLastLevelStarted,
            completedLastLevel,
            tooltipListener
        );
    }

    public IEnumerator AnimateProgress()
    {
        if (Extension is { } extension)
            yield return extension.AnimateProgress(startProgress, endProgress, medalsNeededForReward);
    }

    public void AnimationTargetHit() => Extension?.AnimationTargetHit();

    public IEnumerator ShowTokenCanBeEarned()
    {
        if (Extension is { } extension)
            yield return extension.ShowTokenCanBeEarned();
    }
}

/// <summary>
/// The panel: one bar per tier with the chest riding on it, a chest below, and for a level that cannot earn its medal a
/// padlock over a darkened panel with a tip that says why. A tap on the chest shows what it holds.
/// </summary>
public sealed class BeginnersLuckProgressDisplayExtension : Component, BeginnersLuckProgressDisplay.IExtension
{
    private static readonly Color Darkened = new(0.5f, 0.5f, 0.5f, 1);

    [Authored, Required]
    private SceneObject rewardPivot = null!;

    [Authored, Required]
    private RewardGrid rewardGrid = null!;

    [Authored, Required]
    private BeginnersLuckChest chestProgressBar = null!;

    [Authored, Required]
    private BeginnersLuckChest chestBottom = null!;

    [Authored, Required]
    private SceneObject parts = null!;

    [Authored, Required]
    private SceneObject unavailableLock = null!;

    [Authored, Required]
    private Transform chestProgressBarPivot = null!;

    [Authored]
    private List<BeginnersLuckProgressBar> progressBars = [];

    [Authored]
    private HideableTooltip? unavailableTooltip = null;

    [Authored]
    private Curve shakeCurve = Curve.Linear(0, 0, 1, 1);

    private readonly Fiber tooltipStartFiber = new();
    private List<SpineColorizer> skeletonColorizers = [];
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
        foreach (var bar in progressBars)
            bar.SceneObject.SetActive(false);
        // The templates hold a bar for each configured tier; a longer list shows its last bar.
        if (progressBars.Count > 0)
        {
            currentProgressBar = progressBars[Math.Clamp(tier, 0, progressBars.Count - 1)];
            currentProgressBar.SceneObject.SetActive(true);
            currentProgressBar.Initialize(startProgress, medalsNeededForReward);
            chestProgressBarPivot.SetParent(currentProgressBar.GetChestPivot(), keepWorld: false);
            chestProgressBarPivot.LocalPosition = Vector3.Zero;
        }
        rewardGrid.ItemArea.Layout();
        chestProgressBar.SetChestState(tier, ChestState.Still_Closed, false);
        chestBottom.SetChestState(tier, ChestState.Still_Closed, false);
        chestProgressBar.Clicked += OnChestClicked;
        unavailableLock.SetActive(!canEarnForLastLevelStarted);
        if (!canEarnForLastLevelStarted)
            Darken(completedLastLevel);
        else
            unavailableTooltip?.SceneObject.SetActive(false);
        rewardPivot.SetActive(false);
    }

    public IEnumerator AnimateProgress(int startProgress, int endProgress, int medalsNeededForReward)
    {
        if (currentProgressBar is not null)
            yield return currentProgressBar.AnimateProgress(startProgress, endProgress, medalsNeededForReward);
        if (endProgress < medalsNeededForReward)
            yield break;
        yield return FiberHelper.Wait(0.5f);
        if (GetInParent<ViewAnimatorSlideIn>() is { } slideIn)
            yield return slideIn.AnimateOut();
        SceneObject.SetActive(false);
    }

    public void AnimationTargetHit() => chestBottom.SetChestState(ChestState.Hit);

    public IEnumerator ShowTokenCanBeEarned()
    {
        var start = unavailableLock.Transform.LocalEulerAngles;
        yield return FiberAnimation.Animate(
            1,
            shakeCurve,
            t => unavailableLock.Transform.LocalEulerAngles = start with { Z = 15 * t }
        );
        if (GetInChildren<BeginnersLuckPadLockAnimator>(includeInactive: true) is { } animator)
            yield return animator.Animate(unavailableLock.Transform);
    }

    protected override void OnUpdate()
    {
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
        skeletonColorizers = [.. parts.GetAllInChildren<SpineColorizer>(includeInactive: true)];
        foreach (var colorizer in skeletonColorizers)
        {
            if (colorizer.IsAdditive)
                colorizer.SceneObject.SetActive(false);
            else
                colorizer.Tint(Darkened);
        }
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
        var show = !rewardPivot.ActiveSelf;
        rewardPivot.SetActive(show);
        if (!show || inventoryManager is null)
            return;
        rewardGrid.Clear();
        rewardGrid.Initialize(inventoryManager, rewardItems, true);
        rewardGrid.ItemArea.Layout();
        tooltipListener?.TooltipShown(tier);
    }
}

/// <summary>One tier's bar, with a tick for every medal and the chest's place at its top.</summary>
public sealed class BeginnersLuckProgressBar : Component
{
    [Authored, Required]
    private Transform chestPivot = null!;

    [Authored, Required]
    private UIElement progressFill = null!;

    [Authored, Required]
    private Tick progressTickTemplate = null!;

    [Authored, Required]
    private Tick progressTickMinorTemplate = null!;

    [Authored, Required]
    private Transform bottomOfProgressBar = null!;

    [Authored]
    private Curve animationCurve = Curve.Linear(0, 0, 1, 1);

    [Authored, Required]
    private UIElement progressBarTickParent = null!;

    private Transform? progressTracker;
    private readonly List<Tick> ticks = [];

    public Transform GetChestPivot() => chestPivot;

    public void Initialize(int progress, int medalsNeededForReward)
    {
        SetFill(Fill(progress, medalsNeededForReward));
        SetUpTicks(medalsNeededForReward);
    }

    public IEnumerator AnimateProgress(int startProgress, int endProgress, int medalsNeededForReward)
    {
        var tracker = progressTracker ?? bottomOfProgressBar;
        var start = tracker.LocalPosition;
        var end = start with { Y = ProgressY(endProgress, medalsNeededForReward) };
        var (fillFrom, fillTo) = (Fill(startProgress, medalsNeededForReward), Fill(endProgress, medalsNeededForReward));
        yield return FiberAnimation.Animate(
            1,
            animationCurve,
            t =>
            {
                tracker.LocalPosition = Vector3.Lerp(start, end, t);
                SetFill(fillFrom + (fillTo - fillFrom) * t);
            }
        );
    }

    /// <summary>Major ticks at 1, 3 and 5 for goals up to five, else at every fifth.</summary>
    public static bool IsMajorTick(int tick, int goal) => goal < 6 ? (tick + 1) % 2 == 0 : tick % 5 == 0;

    /// <summary>The fill runs along the bar, which is as long as the tick holder is high.</summary>
    private float Fill(int progress, int goal) =>
        progress >= goal || goal <= 0 ? 1
        : progressFill.Size.X > 0 ? (float)progress / goal * progressBarTickParent.Size.Y / progressFill.Size.X
        : (float)progress / goal;

    private float ProgressY(int progress, int goal) => goal > 0 ? (float)progress / goal * progressFill.Size.X : 0;

    private void SetFill(float amount)
    {
        if (progressFill.Get<UIFillModifier>() is { } modifier)
            modifier.FillAmount = Math.Clamp(amount, 0, 1);
    }

    private void SetUpTicks(int goal)
    {
        progressTracker = bottomOfProgressBar;
        foreach (var tick in ticks)
            tick.SceneObject.Destroy();
        ticks.Clear();
        for (var k = 1; k <= goal; k++)
        {
            var tick = Template.Copy(IsMajorTick(k, goal) ? progressTickTemplate : progressTickMinorTemplate);
            tick.Transform.SetParent(progressBarTickParent.Transform, keepWorld: false);
            tick.Transform.Position = bottomOfProgressBar.Position;
            tick.SceneObject.SetLayerRecursively(progressBarTickParent.SceneObject.Layer);
            var local = tick.Transform.LocalPosition;
            tick.Transform.LocalPosition = local with
            {
                Y = local.Y + (float)k / goal * progressBarTickParent.Size.Y,
                Z = progressTickTemplate.Transform.LocalPosition.Z,
            };
            tick.SceneObject.SetActive(true);
            tick.LevelNumberText = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ticks.Add(tick);
        }
    }
}

/// <summary>A tick of the bar, with its medal's number where it has a label.</summary>
public sealed class Tick : Component
{
    [Authored]
    private UILabel? levelNumber = null;

    public string LevelNumberText
    {
        set => levelNumber?.text = value;
    }
}

/// <summary>The padlock's flight off the panel: along a curve to its target, dipping and turning.</summary>
public sealed class BeginnersLuckPadLockAnimator : Component
{
    [Authored]
    private float duration = 0.8f;

    [Authored]
    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private Curve downwardsMovementCurve = Curve.Linear(0, 0, 1, 0);

    [Authored, Required]
    private Transform animationTarget = null!;

    [Authored]
    private float rotationAngle = 90;

    public IEnumerator Animate(Transform source)
    {
        var start = source.Position;
        yield return FiberAnimation.Animate(
            duration,
            t =>
            {
                source.Position =
                    Vector3.Lerp(start, animationTarget.Position, movementCurve.Evaluate(t))
                    + Vector3.UnitY * downwardsMovementCurve.Evaluate(t);
                source.LocalEulerAngles = new(0, 0, rotationAngle * t);
            }
        );
    }
}

/// <summary>A clover medal in flight, with its trail and the burst where it lands.</summary>
public sealed class BeginnersLuckAnimatingToken : Component
{
    [Authored]
    private ParticleEmitter? trailParticles = null;

    [Authored]
    private ParticleEmitter? hitChestParticles = null;

    [Authored]
    private ParticleEmitter? streakParticles = null;

    [Authored]
    private ParticleEmitter? pulsatingParticles = null;

    [Authored, Required]
    private Instantiator token = null!;

    [Authored]
    private Curve fadeOutCurve = Curve.Linear(0, 0, 1, 1);

    public void PlayAnimateIn() => streakParticles?.Play();

    public void PlayTrailParticles()
    {
        trailParticles?.Play();
        pulsatingParticles?.Stop();
        streakParticles?.Stop();
    }

    public void StopTrailParticles() => trailParticles?.Stop();

    public IEnumerator PlayHitChestParticles()
    {
        hitChestParticles?.Play();
        if (token.GetInstance() is null)
            token.CreateInstance();
        if (token.GetInstance()?.GetInChildren<UISprite>(includeInactive: true) is not { } sprite)
            yield break;
        var alpha = sprite.Alpha;
        yield return FiberAnimation.Animate(1, fadeOutCurve, t => sprite.Alpha = (1 - t) * alpha);
    }
}
