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
        var showing = viewMediator.ShowViewInstance(view);
        // A change of the full screen releases the view without a close of its own.
        while (!closeClicked && !view.IsClosing && showing.ClosingResult is null)
            yield return null;
    }

    private void Close()
    {
        closeClicked = true;
        view?.Close(0);
    }
}
