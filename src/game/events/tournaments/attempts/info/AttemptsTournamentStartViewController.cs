using CorvaneModules.BriskUi;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Shows the start view until it is closed.</summary>
public interface IAttemptsTournamentStartViewController
{
    IEnumerator ShowView();

    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    bool Released { get; }
}

/// <inheritdoc cref="IAttemptsTournamentStartViewController"/>
public sealed class AttemptsTournamentStartViewController(
    IViewPresenter viewMediator,
    IAttemptsTournamentAssetBundleModelFactory assetFactory
) : IAttemptsTournamentStartViewController
{
    private IAttemptsTournamentStartView? view;
    private bool closeClicked;

    public bool Released { get; private set; }

    public IEnumerator ShowView()
    {
        view = assetFactory.Build().CreateAttemptsTournamentStartView();
        view.CloseClicked += Close;
        var showing = viewMediator.ShowViewInstance(view);
        // A change of the full screen releases the view without a close of its own.
        while (!closeClicked && !view.IsClosing && showing.ClosingResult is null)
            yield return null;
        Released = !closeClicked && !view.IsClosing;
    }

    private void Close()
    {
        closeClicked = true;
        view?.Close(0);
    }
}
