using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// Shows the rules until they are closed; every opening counts as a showing of them. The view is copied, inactive, in
/// the frame of the call, and activated, filled and shown in the next: it first opens in the garden's first frame, with
/// every event's lifecycle starting, and both in one frame made the slowest frame of a day with the events running.
/// Input is off in the frame of the copy, so that no tap reaches the garden beneath before the view shows.
/// </summary>
public interface IAttemptsTournamentInfoViewController
{
    IEnumerator ShowView();
}

/// <inheritdoc cref="IAttemptsTournamentInfoViewController"/>
public sealed class AttemptsTournamentInfoViewController(
    IViewPresenter viewMediator,
    IAttemptsTournamentAssetBundleModelFactory assetFactory,
    IAttemptsTournamentProgression progression,
    ITournamentInfoViewModel activation,
    IAttemptsTournamentStarsHelper starsHelper
) : IAttemptsTournamentInfoViewController
{
    private IAttemptsTournamentInfoView? view;
    private bool closeClicked;

    public IEnumerator ShowView()
    {
        var assets = assetFactory.Build();
        yield return UICamera.WithInputOff(Copy(assets));
        var points = progression.GetPointsForAttemptsAscending();
        view = assets.CreateAttemptsTournamentInfoView();
        view.Initialize([.. points], starsHelper.CanEarnStars);
        view.CloseClicked += Close;
        activation.MarkInfoViewAsSeen();
        viewMediator.ShowViewInstance(view);
        while (!closeClicked && !view.IsClosing)
            yield return null;
    }

    private static IEnumerator Copy(IAttemptsTournamentAssetBundleModel assets)
    {
        assets.PrepareAttemptsTournamentInfoView();
        yield return null;
    }

    private void Close()
    {
        closeClicked = true;
        view?.Close(0);
    }
}
