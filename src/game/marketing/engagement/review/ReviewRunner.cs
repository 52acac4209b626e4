using CorvaneModules.AppStoreLauncher;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.AskForReview;

/// <summary>
/// At the map's rest on every so many levels, once a level, asks for a rating, until the player gave five stars, said
/// never, or ticked don't-ask-again. Five stars open the store's review page and, once an install, earn coins;
/// fewer lead to the feedback question.
/// </summary>
public sealed class ReviewRunner(
    IPersistentDataHandler persistentDataHandler,
    IConfigGetter<ReviewConfig> configGetter,
    IMainLevels mainLevels,
    IViewProvider viewProvider,
    IAskForFeedbackViewController askForFeedbackViewController,
    IStoreLauncher storeLauncher,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryTransactionFactory inventoryTransactionFactory
) : IPlacementRunnableNoBreak
{
    public const string PlacementId = "ReviewManager";
    public const string AnalyticsTag = "Review5Stars";

    public string ID => PlacementId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        var level = mainLevels.GetHumanNumberFromLevelIndex(mainLevels.GetFarthestUnlockedLevelIndex());
        if (!ShouldAsk(level))
            yield break;
        persistentDataHandler.SetLastLevelShown(level);
        Log.Info("AskForReview", () => $"Asking for a rating at level {level}");
        var closed = new EnumeratorResult<object?>();
        yield return AskForFeedbackViewController.WaitForClosingResult(
            viewProvider.ShowReviewView(placementViewMediator),
            closed
        );
        // Closed any other way, with all views say, nothing changes.
        if (closed.value is not ReviewResult result)
            yield break;
        switch (result.RatingResult)
        {
            case ReviewResult.Rating.FIVE_STARS:
                persistentDataHandler.SetShouldAskAgain(false);
                storeLauncher.OpenStoreForUserReview();
                yield return Reward(placementViewMediator);
                break;
            case ReviewResult.Rating.FOUR_OR_LESS:
                persistentDataHandler.SetShouldAskAgain(!result.DontAskAgain);
                yield return askForFeedbackViewController.Run(placementViewMediator, result.DontAskAgain);
                break;
            default:
                persistentDataHandler.SetShouldAskAgain(!result.DontAskAgain);
                break;
        }
    }

    /// <summary>A level number that is a multiple of the interval, above the last one asked at; an interval of 0 never.</summary>
    public bool ShouldAsk(int level)
    {
        var config = configGetter.Get() ?? new ReviewConfig();
        return persistentDataHandler.GetShouldAskAgain()
            && config.Enabled
            && persistentDataHandler.GetLastLevelShown() < level
            && config.LevelInterval > 0
            && level % config.LevelInterval == 0;
    }

    /// <summary>Once an install: the coins are granted first, then claimed in the view and flown into the counter.</summary>
    private IEnumerator Reward(IPlacementViewMediator placementViewMediator)
    {
        if (persistentDataHandler.GetWasRewarded())
            yield break;
        var transaction = inventoryTransactionFactory.CreateTransaction();
        transaction.Add(
            [new ItemAmount("Coin", (configGetter.Get() ?? new ReviewConfig()).CoinsRewardAmount)],
            AnalyticsTag
        );
        // The store's page came first and takes the screen, as the store would on a phone: the chest waits until the
        // player is back, instead of standing over a page that nobody sees. The coins are already the player's.
        while (StorePages.IsShowingPage)
            yield return null;
        var view = viewProvider.ShowRewardView(placementViewMediator);
        var claimed = false;
        view.Initialize();
        view.Claim += () => claimed = true;
        do yield return null;
        while (!claimed && view is Component component && component.IsAlive() && !view.IsClosing);
        yield return view.PlayVisualRewardEffect();
        yield return rewardFlowFactory.CreateRewardFlow(new DefaultRewardData { Transaction = transaction }).Run();
        view.CloseView();
        var closed = new EnumeratorResult<object?>();
        yield return AskForFeedbackViewController.WaitForClosingResult(view, closed);
        persistentDataHandler.SetWasRewarded(true);
    }
}
