using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Map;
using CorvaneModules.ThemedStoryEvent.Story;
using CorvaneModules.ThemedStoryEvent.Views;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>
/// The end of a themed event: the themed stars left of an unfinished storyline fly out of their counter and become
/// the gift of their bracket, or a goodbye shows; then storyline and instance end and the zone is left. A finished
/// storyline keeps its stars and its zone, and is only said goodbye to when the player is in it.
/// </summary>
public sealed class ThemedStoryFeatureEndFlow(
    IThemedStoryOrchestrator orchestrator,
    IVisualInventory visualInventory,
    IThemedStoryResourcesModel resources,
    IViewPresenter viewPresenter,
    IThemedStorylineCompletionModel completion,
    IFlowStack flowStack,
    IStarRewardsConverter starRewardsConverter,
    IThemedStoryFeatureSetupCollection setups,
    IInventoryManager inventory,
    IInventoryTransactionFactory transactions,
    IRewardFlowFactory rewardFlows
) : IFlow
{
    public const string Cause = "ThemedStoryFeatureEnd";

    public IEnumerator Run()
    {
        var id = orchestrator.GetActiveStorylineId();
        var setup = id is { Length: > 0 } ? setups.GetFeatureSetupForStorylineId(id) : null;
        var inZone = flowStack.Find<ThemeMapState>();
        if (id is not { Length: > 0 } || !completion.IsThemedStorylineComplete(id))
        {
            var remaining = inventory.GetAmount(Corvane.InventoryItem.ThemedStar);
            // An instance that ends before its storyline was ever entered has no setup to show: it just ends.
            if (setup != null && remaining > 0)
            {
                var converted = new EnumeratorResult<bool>();
                yield return ConvertStars(setup, remaining, converted);
                // Released unconfirmed by a change of the full screen: the stars stay, and so does the end, which
                // comes back at the next rest to give their gift.
                if (!converted.value)
                    yield break;
            }
            else if (setup != null)
                yield return ConfirmEnd(setup);
            orchestrator.DeactivateStorylineAndFeature();
            inZone?.ExitMap();
            yield break;
        }
        if (inZone != null && setup != null)
            yield return ConfirmEnd(setup);
        orchestrator.DeactivateStorylineAndFeature();
    }

    public void OnExit() { }

    public List<ItemAmount> GetRewardsForStarCount(int count) => starRewardsConverter.GetRewardsForStarCount(count);

    private IEnumerator ConvertStars(
        IThemedStoryFeatureSetup setup,
        int remainingStars,
        EnumeratorResult<bool> converted
    )
    {
        var view = resources.CreateThemedStoryConvertStarsView();
        view.Initialize(setup);
        var confirmed = false;
        view.ConfirmClicked += () => confirmed = true;
        var counter = view.SceneObject.GetInChildren<InventoryLabel>(includeInactive: true);
        counter?.StartListen(visualInventory);
        var shown = viewPresenter.ShowViewInstance(view);
        // A change of the full screen releases the view without its confirm.
        while (!confirmed && shown.ClosingResult is null)
            yield return null;
        if (!confirmed)
        {
            counter?.StopListen();
            yield break;
        }
        yield return FlyStars(view, remainingStars);
        if (shown.ClosingResult is null)
            view.Close(0);
        yield return shown.WaitForClose();
        counter?.StopListen();
        converted.value = true;
        var transaction = TakeStarsAndGrant(remainingStars);
        yield return rewardFlows.CreateRewardFlow(
            new DefaultGiftRewardData { Transaction = transaction, RewardTier = view.RewardTier }
        );
    }

    private IEnumerator FlyStars(ThemedStoryConvertStarsView view, int remainingStars)
    {
        using var animator = visualInventory.CreateAnimator();
        animator.AddAnimatingItem(Corvane.InventoryItem.ThemedStar, remainingStars, 0);
        yield return animator.Animate(view.StarDestination.Position, reportStartAnimation: true);
    }

    /// <summary>The stars go first, then the gift is given: a kill between the two must not pay twice.</summary>
    public IInventoryItemTransaction TakeStarsAndGrant(int remainingStars)
    {
        inventory.Add(Corvane.InventoryItem.ThemedStar, -remainingStars, Cause);
        var transaction = transactions.CreateTransaction();
        var rewards = GetRewardsForStarCount(remainingStars);
        transaction.Add([.. rewards], Cause);
        Log.Info(
            "ThemedStory",
            () =>
                $"{remainingStars} festival stars left of {orchestrator.GetActiveStorylineId()} became {rewards.Count} gifts."
        );
        return transaction;
    }

    private IEnumerator ConfirmEnd(IThemedStoryFeatureSetup setup)
    {
        var view = resources.CreateThemedStoryEndView();
        view.Initialize(setup);
        var closed = false;
        view.CloseClicked += () => closed = true;
        var shown = viewPresenter.ShowViewInstance(view);
        // A goodbye that a change of the full screen releases has been said: the end goes on without its click.
        while (!closed && shown.ClosingResult is null)
            yield return null;
        if (shown.ClosingResult is null)
            view.Close(0);
        yield return shown.WaitForClose();
    }
}
