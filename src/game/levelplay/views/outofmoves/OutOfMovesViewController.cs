using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PlayLevel.Analytics;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Runs one offer of a continue, from the dialog to the payment or the lost life.</summary>
public sealed class OutOfMovesViewController(
    IUIController uiController,
    IPlayLevelAssetSelector assetSelector,
    LevelCostAnimation costs,
    IQuitConsequencesController quitConsequencesController,
    IShopManager shopManager,
    EnumeratorResult<bool> outDidContinue,
    GameBoardBase gameBoard,
    IPlayLevelAnalytics analytics,
    IPlayLevelImplementation playLevelImplementation,
    IOutOfMovesViewAdditionalClosingReasonsHandler aditionalClosingReasonsHandler
) : IFiberRunnable
{
    private bool closed;
    private bool continuePurchased;
    private bool shouldContinue;
    private bool isTryingToSpendCoins;

    public IEnumerator Run()
    {
        var item =
            shopManager.GetShopItem(ShopItemIdentifier.Continue)
            ?? throw new InvalidOperationException($"The shop does not sell {ShopItemIdentifier.Continue}.");
        OutOfMovesView view;
        // Its labels are made with the template's texts and given the offer's as it is filled: each is filled once,
        // with the text that it shows, its glyphs drawn on other threads meanwhile.
        using (UIWidget.HoldFills())
        {
            view = assetSelector.CreateOutOfMovesView();
            uiController.ShowViewInstance(view);
            view.Initialize(item.CurrencyPrice, gameBoard, playLevelImplementation.Level);
        }
        view.CloseClicked += () => closed = true;
        view.ContinueClicked += Buy;
        aditionalClosingReasonsHandler.AdditionalReasonTriggered += CloseFromOutside;
        yield return new Fiber.OnExit(() =>
            aditionalClosingReasonsHandler.AdditionalReasonTriggered -= CloseFromOutside
        );
        yield return WaitForAnswer();

        if (!shouldContinue && quitConsequencesController.WillAnyShow())
            yield return WarnAndAskAgain(view);

        // The answer is final: a late tap must not buy moves for a level that is ending.
        view.ContinueClicked -= Buy;
        if (continuePurchased)
            yield return costs.SpendCoins(view.GetCoinTransform().Position, item.CurrencyPrice);
        else if (!shouldContinue)
            yield return costs.LoseLife(view.GetLifeTransform().Position, view.GetCustomLivesAnimator());
        view.Close(0);
        outDidContinue.value = shouldContinue;
    }

    public void OnExit() { }

    private IEnumerator WaitForAnswer()
    {
        while (!closed)
            yield return null;
    }

    private IEnumerator WarnAndAskAgain(OutOfMovesView view)
    {
        closed = false;
        yield return quitConsequencesController.Show(view);
        yield return WaitForAnswer();
        analytics.LogReactAfterConsequenceView(
            shouldContinue,
            playLevelImplementation.Level.HumanNumber,
            quitConsequencesController.GetShownConsequenceTypeForAnalytics(),
            quitConsequencesController.GetShownConsequenceInfoForAnalytics()
        );
        yield return quitConsequencesController.Close(view, shouldContinue);
    }

    private void Buy()
    {
        if (isTryingToSpendCoins)
            return;
        // Set first, because the shop may answer before it returns.
        isTryingToSpendCoins = true;
        shopManager.TrySpendCoins(ShopItemIdentifier.Continue, null, PurchaseEnded);
    }

    private void PurchaseEnded(bool success)
    {
        if (success)
            closed = continuePurchased = shouldContinue = true;
        else
            isTryingToSpendCoins = false;
    }

    private void CloseFromOutside(bool shouldContinueAfterClose)
    {
        shouldContinue |= shouldContinueAfterClose;
        closed = true;
    }
}
