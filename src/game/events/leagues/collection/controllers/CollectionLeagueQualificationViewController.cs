using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;
using CorvaneModules.OneLifeLeague;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Shows the qualifying goal's progress since it was last seen and, once the goal is reached, gives its reward
/// flying out of the goal's present; before that, its button plays the next main level.</summary>
public interface ICollectionLeagueQualificationViewController
{
    IEnumerator Run();

    /// <param name="willPlayLevel">Set when the view's button started the next level.</param>
    IEnumerator Run(EnumeratorResult<bool> willPlayLevel);
}

/// <inheritdoc cref="ICollectionLeagueQualificationViewController"/>
public sealed class CollectionLeagueQualificationViewController(
    IAssetModel assets,
    IViewPresenter viewPresenter,
    ICollectionLeagueProgression progression,
    ICollectionLeagueActivation activation,
    IVisualInventory visualInventory,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IMainLevelsManager mainLevelsManager,
    TournamentTextProvider textProvider,
    ICollectionLeagueShownProgressInfo shownProgressInfo,
    ICollectionLeagueAnalytics analytics,
    IInventoryManager inventoryManager
) : ICollectionLeagueQualificationViewController
{
    private const float DelayBeforeReward = 0.6f;

    public IEnumerator Run() => Run(new EnumeratorResult<bool>());

    public IEnumerator Run(EnumeratorResult<bool> willPlayLevel)
    {
        if (activation.GetMetaData() is not { } metaData)
            yield break;
        var start = shownProgressInfo.LastShownQualificationProgress;
        var end = progression.GetQualifyingGoalProgress();
        // The next opening starts from here, even when this one closes before its bar has moved.
        shownProgressInfo.LastShownQualificationProgress = end;
        var required = metaData.QualifyingGoalAmount;
        var qualified = end >= required;
        var playChosen = false;
        var view = assets.CreateCollectionLeagueQualificationView();
        var state = viewPresenter.ShowViewInstance(view);
        view.Initialize(
            new(
                start,
                required,
                qualified,
                activation.TournamentShouldEnd,
                metaData,
                textProvider,
                progression.GetQualificationRewards(),
                inventoryDisplayHelper
            )
        );
        if (!qualified)
            view.PlayClicked += () => playChosen = true;
        if (start != end)
            yield return BlockingInput(view.AnimateProgress(start, end, required));
        if (qualified && !progression.HasClaimedQualificationReward())
        {
            yield return BlockingInput(GiveReward(view));
            analytics.SendQualified(progression.GetPendingLeagueProgress());
        }
        yield return state.WaitForClose();
        if (!qualified && playChosen)
        {
            willPlayLevel.value = true;
            mainLevelsManager.StartNextLevel();
        }
    }

    /// <summary>The claim is stored with the items' adding, before they fly, so that a kill neither loses nor repeats
    /// them; the counters stay frozen until the flight lands.</summary>
    private IEnumerator GiveReward(CollectionLeagueQualificationView view)
    {
        yield return FiberHelper.Wait(DelayBeforeReward);
        using var animator = visualInventory.CreateAnimator(
            OneLifeLeagueQualificationViewController.OnlyPositiveAmountFilter
        );
        progression.ClaimQualificationRewards(inventoryManager);
        yield return animator.Animate(view.RewardPosition, true);
    }

    /// <summary>Touch comes back however the routine ends, also when its fiber is terminated.</summary>
    private static IEnumerator BlockingInput(IEnumerator routine)
    {
        yield return new Fiber.OnExit(UICamera.EnableInput);
        UICamera.DisableInput();
        yield return routine;
    }
}
