using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Shows the qualifying goal, fills its bar from what was seen last, and once the goal is reached gives the
/// reward for entering, whose items fly from the goal's present; a player not yet in may go straight to a level.</summary>
public interface IOneLifeLeagueQualificationViewController
{
    IEnumerator Run();

    /// <param name="willPlayLevel">Set when the player chose to play, so that the map's rest gives way.</param>
    IEnumerator Run(EnumeratorResult<bool> willPlayLevel);
}

/// <inheritdoc cref="IOneLifeLeagueQualificationViewController"/>
public sealed class OneLifeLeagueQualificationViewController(
    IAssetModel assets,
    IViewPresenter viewPresenter,
    IOneLifeLeagueProgression progression,
    IOneLifeLeagueActivation activation,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    IInventoryDisplayHelper inventoryDisplayHelper,
    IMainLevelsManager mainLevelsManager,
    TournamentTextProvider textProvider,
    IOneLifeLeagueShownProgressInfo shownProgressInfo
) : IOneLifeLeagueQualificationViewController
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
        var view = assets.CreateOneLifeLeagueQualificationView();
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
        view.InfoClicked += ShowInfoView;
        if (!qualified)
            view.PlayClicked += () => playChosen = true;
        if (start != end)
            yield return AnimateProgress(view, start, end, required);
        if (qualified && !progression.HasClaimedQualificationReward())
            yield return GiveReward(view);
        yield return state.WaitForClose();
        if (!qualified && playChosen)
        {
            willPlayLevel.value = true;
            mainLevelsManager.StartNextLevel();
        }
    }

    /// <summary>Every tap opens one more explanation over this view; none counts as a showing of the league's start.</summary>
    public void ShowInfoView()
    {
        var view = assets.CreateOneLifeLeagueQualificationInfoView();
        viewPresenter.ShowViewInstance(view);
        view.Initialize(activation.GetMetaData());
    }

    private static IEnumerator AnimateProgress(OneLifeLeagueQualificationView view, int start, int end, int required)
    {
        yield return new Fiber.OnExit(UICamera.EnableInput);
        UICamera.DisableInput();
        yield return view.AnimateProgress(start, end, required);
    }

    /// <summary>The claim is stored with the items' adding, before they fly, so that a kill neither loses nor repeats
    /// them; the counters stay frozen until the flight lands.</summary>
    private IEnumerator GiveReward(OneLifeLeagueQualificationView view)
    {
        yield return new Fiber.OnExit(UICamera.EnableInput);
        UICamera.DisableInput();
        yield return FiberHelper.Wait(DelayBeforeReward);
        using var animator = visualInventory.CreateAnimator(OnlyPositiveAmountFilter);
        progression.ClaimQualificationRewards(inventoryManager);
        yield return animator.Animate(view.RewardPosition, true);
    }

    /// <summary>Only what was added flies.</summary>
    public static bool OnlyPositiveAmountFilter(InventoryItem item, int amount) => amount > 0;
}
