using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Shows the progress view until it closes; tells the caller whether the player left it by starting a level, or a
/// change of the full screen released it, either of which ends the rest that opened it.</summary>
public interface IBeginnersLuckProgressViewController
{
    IEnumerator ShowView(EnumeratorResult<bool> breakFlow);
}

/// <inheritdoc cref="IBeginnersLuckProgressViewController"/>
public sealed class BeginnersLuckProgressViewController(
    IViewPresenter viewPresenter,
    IBeginnersLuckViewFactory beginnersLuckViewFactory,
    IBeginnersLuckActivation activation,
    IBeginnersLuckRewards rewards,
    IInventoryManager inventoryManager,
    IBeginnersLuckProgression progression,
    IMainLevelsManager mainLevelsManager,
    IBeginnersLuckControllerFactory controllerFactory
) : IBeginnersLuckProgressViewController
{
    private IBeginnersLuckProgressView? view;
    private bool viewShowing;
    private bool infoButtonClicked;
    private bool didBreakFlow;

    public IEnumerator ShowView(EnumeratorResult<bool> breakFlow)
    {
        var canEarn = progression.CanEarnMedalForLevelProxy(mainLevelsManager.GetNextLevelProxyToPlay());
        view = beginnersLuckViewFactory.CreateProgressView(inventoryManager, progression.GetTier(), canEarn);
        if (view is null)
            yield break;
        viewShowing = true;
        view.CloseClicked += CloseView;
        view.ChestClicked += OnChestClicked;
        view.StartClicked += OnStartClicked;
        view.InfoClicked += () => infoButtonClicked = true;
        var showing = viewPresenter.ShowViewInstance(view);
        if (view is Component component)
            BeginnersLuckTimeLeft.ShowOn(component.SceneObject, activation, view.SetTimerText);
        if (progression.Progression > 0)
            view.HideRewardsForTier();
        else
            view.ShowTutorialText();
        // A change of the full screen releases the view without a close of its own: the rest that opened it then stops
        // there, as the garden has gone.
        while (viewShowing && showing.ClosingResult is null)
        {
            if (infoButtonClicked)
            {
                infoButtonClicked = false;
                yield return controllerFactory.CreateInfoViewController().ShowView();
                continue;
            }
            yield return null;
        }
        if (viewShowing)
            (viewShowing, didBreakFlow) = (false, true);
        breakFlow.value = didBreakFlow;
    }

    private void OnStartClicked()
    {
        if (progression.CanEarnMedalForLevelProxy(mainLevelsManager.GetNextLevelProxyToPlay()))
        {
            didBreakFlow = true;
            CloseView();
            mainLevelsManager.StartNextLevel();
        }
        else
            CloseView();
    }

    private void OnChestClicked(int tier)
    {
        if (view is null || tier < progression.GetTier())
            return;
        if (view.IsShowingRewardsForTier(tier))
            view.HideRewardsForTier();
        else
            view.ShowRewardsForTier(
                tier,
                progression.GetProgressInTier(tier),
                progression.GetMedalsRequiredInTier(tier),
                rewards.GetRewards()
            );
    }

    private void CloseView()
    {
        if (!viewShowing)
            return;
        viewShowing = false;
        view?.Close(0);
    }
}
