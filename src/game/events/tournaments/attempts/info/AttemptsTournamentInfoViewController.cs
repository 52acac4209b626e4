using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Shows the rules until they are closed; every opening counts as a showing of them.</summary>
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
        var points = progression.GetPointsForAttemptsAscending();
        view = assetFactory.Build().CreateAttemptsTournamentInfoView();
        view.Initialize([.. points], starsHelper.CanEarnStars);
        view.CloseClicked += Close;
        activation.MarkInfoViewAsSeen();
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
