using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// Shows the rules until they are closed; every opening counts as a showing of them. The view is readied over the two
/// frames before it shows, as a level's start view is: its template read from the bundle in the frame of the call, with
/// the glyphs of its texts started on other threads, its copy made inactive in the next, and the copy activated, filled
/// and shown in the third. It first opens in the garden's first rest, with every event's lifecycle starting, and the
/// reading and copy in one frame, and then its labels' glyphs drawn as they were made, were among the slowest frames of
/// a day with the events running. Input is off until the view shows, so that no tap reaches the garden beneath.
/// </summary>
public interface IAttemptsTournamentInfoViewController
{
    IEnumerator ShowView();

    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    bool Released { get; }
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

    public bool Released { get; private set; }

    public IEnumerator ShowView()
    {
        UIViewManager.IUIViewStateGeneric<IAttemptsTournamentInfoView> showing;
        var assets = assetFactory.Build();
        yield return UICamera.WithInputOff(Ready(assets));
        var points = progression.GetPointsForAttemptsAscending();
        // Its labels are made with the template's texts and given the points as it is initialized: each is filled
        // once, with the text that it shows, and packs glyphs drawn while the view was readied.
        using (UIWidget.HoldFills())
        {
            view = assets.CreateAttemptsTournamentInfoView();
            view.Initialize([.. points], starsHelper.CanEarnStars);
            view.CloseClicked += Close;
            activation.MarkInfoViewAsSeen();
            showing = viewMediator.ShowViewInstance(view);
        }
        // A change of the full screen releases the view without a close of its own.
        while (!closeClicked && !view.IsClosing && showing.ClosingResult is null)
            yield return null;
        Released = !closeClicked && !view.IsClosing;
    }

    private static IEnumerator Ready(IAttemptsTournamentAssetBundleModel assets)
    {
        assets.LoadAttemptsTournamentInfoView();
        yield return null;
        assets.PrepareAttemptsTournamentInfoView();
        yield return null;
    }

    private void Close()
    {
        closeClicked = true;
        view?.Close(0);
    }
}
