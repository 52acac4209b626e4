using CorvaneModules.BriskUi;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Shows the start view until it is closed.</summary>
public interface IAttemptsTournamentStartViewController
{
    IEnumerator ShowView();
}

/// <inheritdoc cref="IAttemptsTournamentStartViewController"/>
public sealed class AttemptsTournamentStartViewController(
    IViewPresenter viewMediator,
    IAttemptsTournamentAssets assetFactory
) : IAttemptsTournamentStartViewController
{
    private IAttemptsTournamentStartView? view;
    private bool closeClicked;

    public IEnumerator ShowView()
    {
        if (assetFactory.CreateAttemptsTournamentStartView() is not { } created)
            yield break;
        view = created;
        view.CloseClicked += Close;
        viewMediator.ShowViewInstance(view);
        while (!closeClicked && !view.IsClosing)
            yield return null;
    }

    private void Close()
    {
        closeClicked = true;
        view?.Close(0);
    }
}
