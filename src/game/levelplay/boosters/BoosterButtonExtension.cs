using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Boosters;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

/// <summary>
/// Animates a booster button: the slot's skeleton idles, a chosen booster flashes late in a level as a hint (the slot and
/// a flash in front of it play their flash together), and the locked tooltip pops. The button keeps its drawing in proportion as its element is resized.
/// </summary>
[Authored]
public sealed class BoosterButtonExtension : Component, IBoosterButtonExtension
{
    private bool triggersFlash = default;

    private int movesLeftToTriggerFlash = default;

    private int goalsLeftToTriggerFlash = default;

    private InventoryItem flashedBooster = default;

    private float flashIntervals = 2;

    private Transform animationsPivot = null!;

    private SkeletonPlayer? flashSpine = null;

    private SkeletonPlayer slotSpine = null!;

    [SkeletonAnimationName]
    private string idleAnimation = "Idle";

    [SkeletonAnimationName]
    private string flashAnimation = "";

    private SceneObject? emptyLockedPivot = null;

    private SceneObject? notEmptyLockedPivot = null;

    private Curve lockedTooltipAnimationCurve = Curve.Eased(Ease.Smooth);

    private float lockedTooltipAnimationSpeed = 0.1f;

    [NotAuthored]
    private Booster? booster;

    [NotAuthored]
    private BoosterLevelStats? levelStats;

    [NotAuthored]
    private Fiber? fiber;

    [NotAuthored]
    private bool flashing;

    [NotAuthored]
    private Vector2 initialSize;

    [NotAuthored]
    private Vector3 initialScale = Vector3.One;

    [NotAuthored]
    private UIElement? uiElement;

    public bool IsFlashing => flashing;

    public void StartListen(Booster booster)
    {
        this.booster = booster;
        levelStats ??= new() { MovesLeft = int.MaxValue, GoalsAmountLeft = int.MaxValue };
        animationsPivot.SceneObject.SetActive(booster.IsUnlocked);
        PlayIdle();
    }

    public void MovesChanged(BoosterLevelStats stats)
    {
        levelStats ??= new() { GoalsAmountLeft = int.MaxValue };
        levelStats.MovesLeft = stats.MovesLeft;
        levelStats.MovesUsed = stats.MovesUsed;
        CheckFlash();
    }

    public void GoalsChanged(BoosterLevelStats stats)
    {
        levelStats ??= new() { MovesLeft = int.MaxValue };
        levelStats.GoalsAmountLeft = stats.GoalsAmountLeft;
        CheckFlash();
    }

    public void RefreshVisuals(Booster booster)
    {
        if (booster.IsUnlocked)
            return;
        emptyLockedPivot?.SetActive(booster.Amount < 1);
        notEmptyLockedPivot?.SetActive(booster.Amount > 0);
    }

    public IEnumerator ShowLockedBoosterTooltip(SceneObject lockedTooltipPivot)
    {
        lockedTooltipPivot.SetLayerRecursively(TooltipLayer());
        return ScaleTooltip(lockedTooltipPivot.Transform, 0, 1);
    }

    public IEnumerator HideLockedBoosterTooltip(SceneObject lockedTooltipPivot)
    {
        yield return ScaleTooltip(lockedTooltipPivot.Transform, 1, 0);
        lockedTooltipPivot.SetLayerRecursively(SceneObject.Layer);
    }

    /// <summary>
    /// The button's own layer, unless a tutorial's dimming lies over it: then the layer of the topmost view, whose
    /// camera draws above the dimming, so that the tooltip answering the tap stands in the light beside the tutorial.
    /// </summary>
    public int TooltipLayer()
    {
        var own = SceneObject.Layer;
        if (UIViewManager.Instance?.FindTopMostCameraWithViews()?.Get<Camera>() is not { } top)
            return own;
        var dimmed = SceneLoop
            .FindAll<MaskOverlayRenderer>()
            .Any(renderer =>
                renderer.Overlay is { Enabled: true, Depth: var depth } && depth > own && depth < top.Depth
            );
        return dimmed ? top.SceneObject.Layer : own;
    }

    /// <summary>Scales the drawing by the element's size against its first size, never compounding earlier changes.</summary>
    public void UIElementSizeChanged()
    {
        if (uiElement is null || initialSize.X <= 0 || initialSize.Y <= 0)
            return;
        var size = uiElement.Size;
        animationsPivot.LocalScale = new Vector3(
            initialScale.X * size.X / initialSize.X,
            initialScale.Y * size.Y / initialSize.Y,
            0
        );
    }

    protected override void OnCreate()
    {
        uiElement = Get<UIElement>();
        initialSize = uiElement?.Size ?? Vector2.Zero;
        initialScale = animationsPivot.LocalScale;
    }

    protected override void OnDestroy() => fiber?.Terminate();

    private void CheckFlash()
    {
        if (booster is null || !booster.IsUnlocked || levelStats is null)
            return;
        flashing =
            triggersFlash
            && booster.Id == flashedBooster
            && movesLeftToTriggerFlash >= levelStats.MovesLeft
            && goalsLeftToTriggerFlash >= levelStats.GoalsAmountLeft;
        if (!flashing)
        {
            fiber?.Terminate();
            fiber = null;
            PlayIdle();
        }
        else if (fiber is null || fiber.IsTerminated)
            fiber = new Fiber(FlashLoop(), FiberBucket.Update);
    }

    private void PlayIdle()
    {
        if (slotSpine.Tracks.Current(0)?.Animation.Name != idleAnimation && slotSpine.HasAnimation(idleAnimation))
            slotSpine.PlayAnimation(0, idleAnimation, loop: true);
    }

    private IEnumerator FlashLoop()
    {
        while (flashing)
        {
            yield return FiberHelper.Wait(PlayFlash());
            PlayIdle();
            yield return FiberHelper.Wait(flashIntervals);
        }
    }

    /// <summary>Starts the flash on the slot and the flash in front of it; returns how long the longer one lasts.</summary>
    private float PlayFlash()
    {
        // A flash still under way is not started again; one that has played to its end is.
        if (flashSpine?.Tracks.Current(0) is { } playing && playing.Animation.Name == flashAnimation)
            if (playing.Time < playing.Animation.Duration)
                return 0;
        var longest = 0f;
        foreach (var spine in (SkeletonPlayer?[])[slotSpine, flashSpine])
            if (spine is not null && spine.HasAnimation(flashAnimation))
                longest = Math.Max(longest, spine.PlayAnimation(0, flashAnimation, loop: false).Animation.Duration);
        return longest;
    }

    private IEnumerator ScaleTooltip(Transform pivot, float from, float to)
    {
        var duration = Math.Max(lockedTooltipAnimationSpeed, 0.0001f);
        for (var time = 0f; time < duration; time += Time.Delta)
        {
            var t = lockedTooltipAnimationCurve.Evaluate(time / duration);
            var scale = from + (to - from) * t;
            pivot.LocalScale = new Vector3(scale, scale, scale);
            yield return null;
        }
        pivot.LocalScale = new Vector3(to, to, to);
    }
}
