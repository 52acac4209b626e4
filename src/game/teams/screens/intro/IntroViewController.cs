using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// Shows the intro through the placement's presenter; continuing closes it and opens the team screen along its whole
/// road, which breaks off the placement's flow. A view closed any other way lets the flow go on.
/// </summary>
public sealed class IntroViewController(
    IViewPresenter viewPresenter,
    IViewProvider viewProvider,
    IOpenTeamViewFlow openTeamViewFlow
) : IIntroViewController
{
    private IIntroView? introView;

    public IEnumerator ShowView(EnumeratorResult<bool> breakFlow)
    {
        var view = introView = viewProvider.CreateIntroView();
        viewPresenter.ShowViewInstance((UIView)view);
        view.ContinuePressed += OnContinuePressed;
        view.ClosePressed += OnClosePressed;
        while (view is UIView { ClosingResult: null } shown && shown.IsAlive())
            yield return null;
        view.ContinuePressed -= OnContinuePressed;
        view.ClosePressed -= OnClosePressed;
        breakFlow.value = view is UIView { ClosingResult: true };
    }

    private void OnContinuePressed()
    {
        (introView as UIView)?.Close(true);
        openTeamViewFlow.Run();
    }

    private void OnClosePressed() => (introView as UIView)?.Close(false);
}
