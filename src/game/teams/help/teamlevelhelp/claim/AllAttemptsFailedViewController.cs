using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The view of a request whose every attempt failed.</summary>
public interface IAllAttemptsFailedViewController
{
    IEnumerator ShowView();
}

/// <summary>Shows the failed view until it is closed or a new request from its button went out.</summary>
public sealed class AllAttemptsFailedViewController(
    IViewProvider viewProvider,
    ILevelHelpRequestButtonControllerFactory buttonControllers
) : IAllAttemptsFailedViewController
{
    private IAllAttemptsFailedView? view;
    private LevelHelpRequestButtonController? button;

    public IEnumerator ShowView()
    {
        var shown = view = viewProvider.ShowAllAttemptsFailedView();
        shown.CloseClicked += Close;
        button = buttonControllers.CreateControllerForButton(shown.GetLevelHelpRequestButton());
        button.Setup();
        button.Sent += Close;
        while (shown is UIView { ClosingResult: null } open && open.IsAlive())
            yield return null;
    }

    private void Close()
    {
        if (view is null)
            return;
        view.CloseClicked -= Close;
        if (button is not null)
        {
            button.Sent -= Close;
            button.TearDown();
        }
        view.Close(0);
    }
}
