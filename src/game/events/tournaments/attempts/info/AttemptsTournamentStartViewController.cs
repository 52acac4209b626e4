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
    IAttemptsTournamentAssetBundleModelFactory assetFactory
) : IAttemptsTournamentStartViewController
{
    private IAttemptsTournamentStartView? view;
    private bool closeClicked;

    public IEnumerator ShowView()
    {
        view = assetFactory.Build().CreateAttemptsTournamentStartView();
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
