using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LevelHelps.Assets;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.LevelHelps;

/// <summary>
/// Ends a won help: shows the helper's rewards and grants them at once, waits for a tap and flies them into the
/// counters, which hold the old amounts until then. It gives no star and moves no progress.
/// </summary>
public sealed class LevelHelpLevelCompletedSequence(
    ILevelAttempt levelAttempt,
    List<ItemAmount> levelCompleteRewards,
    IAssetModelFactory assetModelFactory,
    IUIController uiController,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager
) : ILevelCompletedSequence
{
    public const string InventoryCause = "levelCompleted";
    private const float FadeInSeconds = 0.2f;
    private const float BeatSeconds = 0.4f;

    public event Action<ILevelCompletedSequence, ILevelCompletedView> ViewShown = delegate { };
    public event Action<ILevelCompletedSequence, ILevelCompletedView> ViewClicked = delegate { };

    public ILevelAttempt LevelAttempt => levelAttempt;
    public IHookList<ILevelCompletedSequence> Claiming { get; } = new HookList<ILevelCompletedSequence>();
    public IHookList<ILevelCompletedSequence> ClaimingThemed { get; } = new HookList<ILevelCompletedSequence>();
    public IHookList<ILevelCompletedSequence> FadingIn { get; } = new HookList<ILevelCompletedSequence>();
    public IHookList<ILevelCompletedView> AfterStarAwarded { get; } = new HookList<ILevelCompletedView>();
    public IHookList<ILevelCompletedSequence> AfterViewClosed { get; } = new HookList<ILevelCompletedSequence>();

    public IEnumerator Run()
    {
        var view =
            assetModelFactory.Build().CreateLevelHelpsLevelCompletedView()
            ?? throw new InvalidDataException("The level help's level-completed view has no view on it");
        uiController.ShowViewInstance(view);
        // The view's counters count what lands in them.
        foreach (var label in view.GetComponentsInView<InventoryLabel>())
            label.StartListen(visualInventory);
        view.SetRewards(inventoryManager, levelCompleteRewards);
        // The rewards are the helper's from the moment the win shows, so that a game ended on this view keeps them; the
        // animator holds the counters back until they fly after the tap.
        var animator = visualInventory.CreateAnimator(OnlyGains);
        yield return new Fiber.OnExit(animator.Dispose);
        foreach (var reward in levelCompleteRewards)
            inventoryManager.Add(reward.ItemId, reward.Amount, InventoryCause);
        CorvanePlayerPrefs.SaveNow();
        ViewShown(this, view);

        yield return FiberHelper.RunParallel(FadeInAndWaitForTap(view), FadingIn.InvokeAll(this));
        yield return view.WaitForReadyForFadeOut();
        yield return Fly(view, animator);
        animator.Dispose();
        yield return FiberHelper.Wait(BeatSeconds);
        yield return AfterStarAwarded.InvokeAll(view);
        yield return FiberHelper.Wait(BeatSeconds);
        view.Close(0);
        yield return AfterViewClosed.InvokeAll(this);
    }

    public void OnExit() { }

    private static bool OnlyGains(InventoryItem item, int amount) => amount > 0;

    /// <summary>The counters hold the new amounts back until each flying item lands.</summary>
    private IEnumerator Fly(ILevelHelpLevelCompletedView view, IInventoryItemAnimator animator)
    {
        yield return FiberHelper.RunParallel(
            view.FadeOut(),
            animator.Animate(view.GetAnimationStartPositionForItem, reportStartAnimation: true),
            Claiming.InvokeAll(this),
            ClaimingThemed.InvokeAll(this)
        );
    }

    private IEnumerator FadeInAndWaitForTap(ILevelHelpLevelCompletedView view)
    {
        var fadeIn = new Fiber(FiberBucket.Manual);
        var tapped = false;
        view.Clicked += () =>
        {
            tapped = true;
            fadeIn.Terminate();
            ViewClicked(this, view);
        };
        fadeIn.Start(view.FadeIn(FadeInSeconds));
        while (fadeIn.Step())
            yield return null;
        while (!tapped)
            yield return null;
    }
}
