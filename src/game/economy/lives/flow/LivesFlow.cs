/*
 * Runs the lives dialog: Run shows the out-of-lives view when no life is left, otherwise the
 * has-lives view, and waits until the flow is dismissed or the view is gone. A purchase and a
 * refill by logging in each play in a fiber of their own beside Run. Both end in FinishRefill,
 * which closes the view, records the refill and dismisses the flow. The two view fields tell the
 * event handlers which view this run has shown.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Lives.UI;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.GameCore.Lives;

/// <summary>Tells how the lives stand, or with none left offers a refill for coins.</summary>
public sealed class LivesFlow(LivesFlowFactory services) : IFlow
{
    private readonly ILivesManager lives = services.LivesManager;
    private readonly Fiber purchaseFiber = new();
    private readonly Fiber loggedInFiber = new();
    private OutOfLivesView? outOfLivesView;
    private HasLivesView? hasLivesView;
    private bool dismissed;

    /// <summary>
    /// Stays false until a refill has run to its end, so a failed purchase leaves it alone.
    /// </summary>
    public bool DidFillUpLives { get; private set; }
    /// <summary>
    /// Set as soon as the login event brings lives, before the refill has been shown.
    /// </summary>
    public bool FilledUpLivesFromAccountLogin { get; private set; }

    public IEnumerator Run()
    {
        lives.LivesChanged += OnLivesChanged;
        lives.FilledUpByLoggingIn += OnFilledUpByLoggingIn;
        UIView currentView = lives.IsOutOfLives() ? ShowOutOfLivesView() : ShowHasLivesView();
        // Checking the view as well as the flag ends the flow even if the view goes away without
        // raising Dismissed.
        while (!dismissed && currentView.IsAlive())
            yield return null;
    }

    public void OnExit()
    {
        lives.LivesChanged -= OnLivesChanged;
        lives.FilledUpByLoggingIn -= OnFilledUpByLoggingIn;
        loggedInFiber.Terminate();
    }

    /// <summary>
    /// Matches gained lives and spent coins: (Life, 5) and (Coin, -100) pass, (Life, -1) and (Coin,
    /// 10) do not.
    /// </summary>
    private static bool IsPartOfRefill(InventoryItem item, int change) =>
        (item.Value, change) is (InventoryItem.Life, > 0) or (InventoryItem.Coin, < 0);

    private static bool IsCoinSpent(InventoryItem item, int change) =>
        (item.Value, change) is (InventoryItem.Coin, < 0);

    private OutOfLivesView ShowOutOfLivesView()
    {
        var offerFreeLives = services.Helper.ShouldShowFreeLives();
        var view = outOfLivesView = services.Assets.CreateOutOfLivesView();
        services.UIController.ShowViewInstance(view);
        view.Initialize(offerFreeLives);
        view.SetOutOfLifesShopItem(services.ShopManager.GetShopItem(ShopItemIdentifier.ExtraLives));
        view.BuyLivesClicked += () =>
        {
            // A click does nothing while a purchase is running, or when lives have come back since
            // the view opened.
            if (lives.IsOutOfLives() && purchaseFiber.IsTerminated)
                purchaseFiber.Start(BuyLives(view));
        };
        view.Dismissed += Dismiss;
        view.FreeLivesClicked += AskForFreeLives;
        return view;
    }

    private HasLivesView ShowHasLivesView()
    {
        var offerFreeLives = services.Helper.ShouldShowFreeLives();
        var view = hasLivesView = services.Assets.CreateHasLivesView();
        services.UIController.ShowViewInstance(view);
        view.Initialize(
            lives,
            services.UnlimitedLives,
            services.VisualInventory,
            services.Inventory.Lives,
            services.Helper.HasMaxLives(),
            offerFreeLives
        );
        view.Dismissed += Dismiss;
        view.FreeLivesClicked += AskForFreeLives;
        return view;
    }

    private void Dismiss() => dismissed = true;

    private void AskForFreeLives()
    {
        // Dismiss just sets a flag that Run reads later, so the free lives flow is called before
        // this flow has ended.
        Dismiss();
        services.FreeLivesFlow.Run();
    }

    /// <summary>
    /// Does nothing while the out-of-lives view is the one on show, since hasLivesView is then
    /// null.
    /// </summary>
    private void OnLivesChanged(LivesChangedInfo info) =>
        hasLivesView?.UpdateLivesState(lives.HasUnlimitedLives(), services.Helper.HasMaxLives(), info.currentLives);

    private void OnFilledUpByLoggingIn(int amount)
    {
        if (outOfLivesView == null)
            return;
        // The |= keeps an earlier true when a later event brings an amount of 0.
        FilledUpLivesFromAccountLogin |= amount > 0;
        loggedInFiber.Start(ShowLoginRefill(outOfLivesView, amount));
    }

    private IEnumerator BuyLives(OutOfLivesView view)
    {
        // Made before the coins are spent, with a filter for the changes it takes: lives and
        // coins, or coins alone when the view has FlyingLives, because the hearts then show the
        // lives.
        var animator = services.VisualInventory.CreateAnimatorWithoutStarting(
            view.FlyingLives is null ? IsPartOfRefill : IsCoinSpent
        );
        // Disposes the animator however the fiber ends, including the early exit after a failed
        // purchase.
        yield return new Fiber.OnExit(animator.Dispose);

        var livesBefore = services.Inventory.GetAmount(InventoryItem.Life);
        // Null means no answer yet, so the loop below works whether the callback comes at once or
        // many frames later.
        bool? bought = null;
        services.ShopManager.TrySpendCoins(ShopItemIdentifier.ExtraLives, null, success => bought = success);
        while (bought == null)
            yield return null;
        if (bought == false)
            yield break;

        // Under unlimited lives the gained lives are not animated; the coins still are.
        if (lives.HasUnlimitedLives())
            animator.RemoveAnimationsOfType(InventoryItem.Life);
        else if (view.FlyingLives is { } hearts)
        {
            // The lives fly as hearts once the coins have landed; until then their counter keeps the old amount.
            var heartsAnimator = services.VisualInventory.CreateAnimator(static (_, _) => false, hearts);
            yield return new Fiber.OnExit(heartsAnimator.Dispose);
            heartsAnimator.AddAnimatingItem(
                InventoryItem.Life,
                livesBefore,
                services.Inventory.GetAmount(InventoryItem.Life)
            );
            // The coins fly to their end before the hearts start. If the view is closing this is
            // skipped, but FinishRefill still runs and records the refill.
            if (view.IsAlive() && !view.IsClosing)
                yield return animator.Animate(view.GetFlyingCoinsDestinationPivot().Position);
            yield return FinishRefill(view, heartsAnimator);
            yield break;
        }
        yield return FinishRefill(view, animator);
    }

    private IEnumerator ShowLoginRefill(OutOfLivesView view, int amount)
    {
        // Waits until no other flow lies on top, so that the refill is not played behind it.
        while (services.FlowStack.Top != this)
            yield return null;
        var animator = services.VisualInventory.CreateAnimator(IsPartOfRefill);
        yield return new Fiber.OnExit(animator.Dispose);
        animator.AddAnimatingItem(InventoryItem.Life, amount);
        yield return FinishRefill(view, animator);
    }

    private IEnumerator FinishRefill(OutOfLivesView view, IInventoryItemAnimator animator)
    {
        // A view that is gone or closing cannot show the animation, yet the lives have been
        // refilled, so the two steps after this block run in either case.
        if (view.IsAlive() && !view.IsClosing)
        {
            yield return animator.Animate(view.GetFlyingCoinsDestinationPivot().Position);
            view.Close(0);
        }
        DidFillUpLives = true;
        Dismiss();
    }
}
