using CorvaneModules.BriskUi;
using CorvaneModules.TeamsForRureze;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Shows the level help intro; its result says whether the player went on to the team screen.</summary>
public interface ILevelHelpIntroViewController
{
    IEnumerator ShowView(EnumeratorResult<bool> breakFlow);
}

/// <summary>
/// Shows the intro through the placement's presenter; continuing closes it and opens the team screen, which breaks off
/// the placement's flow; closing lets the flow go on.
/// </summary>
public sealed class LevelHelpIntroViewController(
    IViewPresenter viewPresenter,
    IViewProvider viewProvider,
    IOpenTeamViewFlow openTeamViewFlow
) : ILevelHelpIntroViewController
{
    private ILevelHelpIntroView? view;

    public IEnumerator ShowView(EnumeratorResult<bool> breakFlow)
    {
        var shown = view = viewProvider.CreateLevelHelpIntroView();
        viewPresenter.ShowViewInstance(shown);
        shown.ContinuePressed += OnContinuePressed;
        shown.ClosePressed += OnClosePressed;
        while (shown is UIView { ClosingResult: null } open && open.IsAlive())
            yield return null;
        shown.ContinuePressed -= OnContinuePressed;
        shown.ClosePressed -= OnClosePressed;
        breakFlow.value = shown is UIView { ClosingResult: true };
    }

    private void OnContinuePressed()
    {
        (view as UIView)?.Close(true);
        openTeamViewFlow.Run();
    }

    private void OnClosePressed() => (view as UIView)?.Close(false);
}
