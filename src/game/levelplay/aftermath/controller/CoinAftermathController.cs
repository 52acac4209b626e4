using CorvaneModules.GameCore.AftermathForRureze.Assets;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MainLevels;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>
/// The aftermath of main and bonus levels: over the won board it counts the base prize, the board's play-out and the
/// coins collected on it, and hands the total to the level-completed sequence to give.
/// </summary>
public sealed partial class CoinAftermathController(
    IUIController uiController,
    IAftermathExecutorFactory executorFactory,
    IVisualInventory visualInventory,
    IAssetsModel assets,
    ICoinAftermathRules rules,
    ILevelCompletedSequenceFactory? levelCompletedSequenceFactory,
    IFeaturedPlacementWidgetControllerFactory? featuredPlacementWidgetControllerFactory,
    IAftermathCompletedFeatureVisualsControllers aftermathCompletedFeatureVisualsControllers,
    IRewardExtractor<ItemAmount> rewardExtractor,
    IInventoryTransactionFactory inventoryTransactionFactory
) : IAftermathController
{
    public const string InventoryCause = "Aftermath";

    private const float OpeningPause = 0.3f;
    private const float ClosingPause = 0.6f;

    private IFeaturedPlacementWidgetController? featuredPlacementWidgetController;
    private bool hasBeenInterrupted;
    private IInventoryItemTransaction? inventoryTransaction;
    private IAftermathExecutor? executor;
    private AftermathView? view;
    private IInventoryItemAnimator? coinsItemAnimator;
    private IInventoryItemAnimator? collectedItemAnimator;
    private GameBoardBase? board;

    /// <summary>The coin flights of the phase being played; the board's play-out flies its coins through it.</summary>
    public CoinAnimator? CoinAnimator { get; private set; }

    /// <summary>The amount the last run gives.</summary>
    public IAftermathResult? AftermathResult { get; private set; }

    public IEnumerator Run(IPlayLevelImplementation playLevel)
    {
        board = playLevel.Board;
        var visualResult = new CoinsResult();
        var collectedResult = new CoinsResult();
        IAftermathResult aftermathResult = new CoinsResult();
        var basePrize = rules.GetBaseCoinsPrize();
        hasBeenInterrupted = false;
        featuredPlacementWidgetController = null;
        coinsItemAnimator = collectedItemAnimator = null;

        var scoped = uiController.CreateScopedView(assets.GetAftermathView());
        yield return new Fiber.OnExit(() =>
        {
            scoped.Dispose();
            coinsItemAnimator?.Dispose();
            collectedItemAnimator?.Dispose();
        });
        var aftermathView = view = scoped.CreateView();
        aftermathView.Initialize(visualResult);

        var executor = this.executor = executorFactory.Create();
        foreach (var reward in rewardExtractor.ExtractRewards() ?? [])
            if (reward.ItemId == InventoryItem.Coin)
                collectedResult.AmountToReceive += reward.Amount;
        aftermathResult = executor.GetFinalResult(aftermathResult, board);
        AftermathResult = aftermathResult;

        inventoryTransaction = inventoryTransactionFactory.CreateTransaction();
        coinsItemAnimator = visualInventory.CreateAnimator(aftermathView.LevelCompleteCoinAnimator);
        var hasRewardsPhase = executor.AftermathHasRewardsPhase(board);
        if (hasRewardsPhase)
        {
            if (aftermathView.CollectedCoinAnimator is { } collected)
                collectedItemAnimator = visualInventory.CreateAnimator(collected);
        }
        else if (
            featuredPlacementWidgetControllerFactory is not null
            && aftermathView.FeaturedPlacementWidget is { } widget
        )
        {
            featuredPlacementWidgetController = featuredPlacementWidgetControllerFactory.Create(widget);
            featuredPlacementWidgetController.Setup();
        }
        aftermathView.RegisterSkipButtonCallback(_ => Skip());

        yield return featuredPlacementWidgetController is { } widgetController
            ? FiberHelper.RunParallel(widgetController.ShowWidget(), aftermathView.Banner.AnimateIn())
            : aftermathView.Banner.AnimateIn();
        if (rules.IsSkipAllowed() && !hasBeenInterrupted)
            aftermathView.SetTapToSkipIndicatorActive(true);
        yield return FiberHelper.Wait(OpeningPause);

        // The base prize flies in under the banner.
        var end = basePrize;
        void CountOne() => visualResult.AmountToReceive++;
        aftermathView.LevelCompleteCoinAnimator.CoinLanded += CountOne;
        yield return AnimateCoins(coinsItemAnimator, visualResult, 0, end, Vector3.Zero, withBanner: true);

        // The board plays out its spare moves and power pieces.
        end += aftermathResult.AmountToReceive;
        CoinAnimator = aftermathView.BoostersCoinAnimator;
        CoinAnimator.CoinLanded += CountOne;
        yield return executor.ExecuteAftermath(this, board);

        // Bonus levels: the coins collected on the board leave their slot.
        var position = executor.GetAftermathCollectedRewardPosition(board);
        var start = end;
        end += collectedResult.AmountToReceive;
        if (hasRewardsPhase && collectedItemAnimator is not null && aftermathView.CollectedCoinAnimator is { } fromSlot)
        {
            CoinAnimator = fromSlot;
            fromSlot.CoinLanded += CountOne;
            executor.InitializeAftermathRewardsPhase(this, board);
            yield return AnimateCoins(collectedItemAnimator, visualResult, start, end, position, withBanner: false);
            executor.FinalizeAftermathRewardsPhase(this, board);
        }

        aftermathResult.AmountToReceive += basePrize + collectedResult.AmountToReceive;
        visualResult.AmountToReceive = aftermathResult.AmountToReceive;
        aftermathView.SetTapToSkipIndicatorActive(false);
        yield return FiberHelper.Wait(hasBeenInterrupted ? 0 : ClosingPause);

        yield return aftermathCompletedFeatureVisualsControllers.Run(
            aftermathView.CompletedFeatureVisualsPivot,
            visualResult
        );
        if (featuredPlacementWidgetController is { } resolving)
            yield return resolving.Resolve(aftermathResult, visualResult);
        scoped.Dispose();

        if (levelCompletedSequenceFactory is not null)
            levelCompletedSequenceFactory.LevelCompletedSequenceCreated += ShowResultWith;

        void ShowResultWith(ILevelCompletedSequence sequence)
        {
            levelCompletedSequenceFactory!.LevelCompletedSequenceCreated -= ShowResultWith;
            var transaction = inventoryTransaction!;
            sequence.ViewShown += (shown, _) => StartResultView(shown, aftermathResult, transaction);
        }
    }

    private IEnumerator AnimateCoins(
        IInventoryItemAnimator animator,
        IAftermathResult result,
        int startAmount,
        int endAmount,
        Vector3 startPoint,
        bool withBanner
    )
    {
        yield return new Fiber.OnExit(animator.Dispose);
        animator.ShouldDisableInput(false);
        var flight = animator.AnimateInventoryItem(
            startPoint,
            InventoryItem.Coin,
            startAmount,
            endAmount,
            amount => result.AmountToReceive = amount
        );
        if (!withBanner)
        {
            yield return flight;
            yield break;
        }
        var banner = view!.Banner;
        yield return FiberHelper.RunParallel(
            flight,
            banner.AnimateLabel(),
            FiberHelper.RunSerial(WaitUnlessSkipped(banner.LabelAnimationDuration), banner.AnimateOut())
        );
    }

    private IEnumerator WaitUnlessSkipped(float seconds)
    {
        for (var waited = 0f; waited < seconds && !hasBeenInterrupted; waited += Time.Delta)
            yield return null;
    }

    private void Skip()
    {
        if (hasBeenInterrupted)
            return;
        hasBeenInterrupted = true;
        rules.SetSkipTimeScale();
        executor?.InterruptAftermath();
        view?.SetTapToSkipIndicatorActive(false);
        board?.SkipVisualEndState = true;
        featuredPlacementWidgetController?.Skip();
        coinsItemAnimator?.InterruptAnimation();
        collectedItemAnimator?.InterruptAnimation();
        view?.Banner.InterruptAnimation();
    }
}
