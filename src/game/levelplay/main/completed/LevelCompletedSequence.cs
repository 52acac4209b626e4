using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.MainLevels;

/// <summary>Grants the star at once, waits for a tap, and flies the star to its counter.</summary>
public sealed class LevelCompletedSequence(
    ILevelAttempt levelAttempt,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    ILevelCompletedAssetFactory assetFactory,
    IUIController uiController,
    ItemAmount levelCompleteReward
) : ILevelCompletedSequence
{
    private const float FadeInDelay = 0.2f;
    private const float BeatSeconds = 0.4f;

    private bool isViewShown;

    public event Action<ILevelCompletedSequence, ILevelCompletedView>? ViewShown;
    public event Action<ILevelCompletedSequence, ILevelCompletedView>? ViewClicked;

    public ILevelAttempt LevelAttempt => levelAttempt;
    public IHookList<ILevelCompletedSequence> Claiming { get; } = new HookList<ILevelCompletedSequence>();
    public IHookList<ILevelCompletedSequence> ClaimingThemed { get; } = new HookList<ILevelCompletedSequence>();
    public IHookList<ILevelCompletedSequence> FadingIn { get; } = new HookList<ILevelCompletedSequence>();
    public IHookList<ILevelCompletedView> AfterStarAwarded { get; } = new HookList<ILevelCompletedView>();
    public IHookList<ILevelCompletedSequence> AfterViewClosed { get; } = new HookList<ILevelCompletedSequence>();

    /// <summary>
    /// Copies the view ahead in a frame of its own, unless a copy waits already. A victory callback yields this before
    /// it saves the won level, so that the level and its star, which the sequence grants in its first frame, are saved
    /// in one frame and a kill between them cannot keep the one without the other.
    /// </summary>
    public static IEnumerator CopyViewAhead(ILevelCompletedAssetFactory assetFactory)
    {
        if (!assetFactory.IsLevelCompletedViewCopied)
            yield return UICamera.WithInputOff(CopyView(assetFactory));
    }

    /// <summary>
    /// Runs a sequence from the step that yields this, which yielding the sequence itself would put off to the next
    /// frame: its first step grants the star, so it is saved in the same frame as the won level saved just before.
    /// </summary>
    public static IEnumerator RunNow(ILevelCompletedSequence sequence)
    {
        yield return new Fiber.OnExit(sequence.OnExit);
        yield return sequence.Run();
    }

    public IEnumerator Run()
    {
        var view = MakeView();
        // One that an ended fiber never showed would wait inactive for good.
        yield return new Fiber.OnExit(() =>
        {
            if (!isViewShown && view.IsAlive())
                view.SceneObject.Destroy();
        });
        yield return AwardStar(view);
        yield return FiberHelper.Wait(BeatSeconds);
        yield return AfterStarAwarded.InvokeAll(view);
        yield return FiberHelper.Wait(BeatSeconds);
        view.Close(0);
        yield return AfterViewClosed.InvokeAll(this);
    }

    public void OnExit() { }

    // The view's template is read and copied in a frame of its own, before the one that activates and shows the copy,
    // with input off so that no tap reaches the won board, which shows its last frame meanwhile.
    private static IEnumerator CopyView(ILevelCompletedAssetFactory assetFactory)
    {
        assetFactory.CopyLevelCompletedView();
        yield return null;
    }

    // Made in the frame of the won level's save, with its creation's callbacks and the modules' handlers, and left
    // inactive before that frame is drawn, so that its start and animations begin as it is shown in the next.
    private LevelCompletedView MakeView()
    {
        LevelCompletedView view;
        using (UIWidget.HoldFills())
            view = assetFactory.CreateLevelCompletedView();
        view.SceneObject.SetActive(false);
        return view;
    }

    private void ShowView(LevelCompletedView view)
    {
        isViewShown = true;
        view.SceneObject.SetActive(true);
        uiController.ShowViewInstance(view);
        // The view's counters count what lands in them.
        foreach (var label in view.GetComponentsInView<InventoryLabel>())
            label.StartListen(visualInventory);
    }

    private static bool OnlyStars(InventoryItem item, int amount) => item == InventoryItem.Star;

    // The star is granted in the frame that saves the won level, and the view made then shows in the next, with input
    // off in between: making, showing and granting in one frame took 15 to 24 ms on a processor.
    private IEnumerator AwardStar(LevelCompletedView view)
    {
        var animator = visualInventory.CreateAnimator(OnlyStars, view.ClaimStarAnimator);
        yield return new Fiber.OnExit(animator.Dispose);
        inventoryManager.Add(levelCompleteReward.ItemId, levelCompleteReward.Amount, "levelCompleted");
        yield return UICamera.WithInputOff(FiberHelper.NextFrame());
        ShowView(view);
        ViewShown?.Invoke(this, view);

        yield return FiberHelper.RunParallel(FadeInAndWaitForTap(view), FadingIn.InvokeAll(this));
        yield return FiberHelper.RunParallel(
            view.FadeOut(),
            animator.Animate(view.StarPivot.Position),
            Claiming.InvokeAll(this),
            ClaimingThemed.InvokeAll(this)
        );
        Log.Info(
            "MainLevels",
            () => $"The won star landed; the counter shows {visualInventory.GetVisualAmount(InventoryItem.Star)}"
        );
    }

    private IEnumerator FadeInAndWaitForTap(LevelCompletedView view)
    {
        var fadeIn = new Fiber(FiberBucket.Manual);
        var tapped = false;
        view.Clicked += () =>
        {
            tapped = true;
            fadeIn.Terminate();
            view.StarClicked();
            ViewClicked?.Invoke(this, view);
        };
        fadeIn.Start(view.FadeIn(FadeInDelay));
        while (fadeIn.Step() || !tapped)
            yield return null;
    }
}
