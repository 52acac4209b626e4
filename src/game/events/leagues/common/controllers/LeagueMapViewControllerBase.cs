using CorvaneModules.BriskUi;
using CorvaneModules.ProfileViews;

namespace CorvaneModules.Tournaments;

/// <summary>Opens a league's running board: the tier on its pedestal, and the standings brought in and played by the
/// league's leaderboard controller, with the group goals reached given one by one. A league supplies its view and its
/// leaderboard controller. A player without a named profile is asked for one first, so that their row in the
/// standings has a name and a picture.</summary>
/// <typeparam name="TView">The league's board.</typeparam>
/// <typeparam name="TGoals">The board's group goal display.</typeparam>
/// <typeparam name="TDisplay">The board's standings display.</typeparam>
public abstract class LeagueMapViewControllerBase<TView, TGoals, TDisplay>(
    IViewPresenter viewPresenter,
    LeagueParts parts,
    IProfileCreationTutorialRunner profileViewTutorialRunner
) : IFiberRunnable
    where TView : LeagueBoardView<TGoals, TDisplay>, ILeagueMapView
    where TGoals : Component
    where TDisplay : Component
{
    /// <summary>A fresh copy of the league's board.</summary>
    protected abstract TView CreateView();

    /// <summary>Hands the player's tier to the view's extension.</summary>
    protected abstract void ShowTier(TView view, int tier);

    /// <summary>Brings the standings in and plays them on the view, with the request in the result.</summary>
    protected abstract IEnumerator ShowStandings(TView view, EnumeratorResult<ITournamentStateRequest> request);

    public IEnumerator Run()
    {
        yield return profileViewTutorialRunner.Run();
        var view = CreateView();
        view.InitializeStatus(parts.Texts, parts.Activation.FeatureID, parts.Activation.TournamentBucketID);
        ShowTier(view, parts.Services.Tiers.CurrentTier);
        var state = viewPresenter.ShowViewInstance(view);
        view.Dismissed += () => view.Close(0);
        // A change of the full screen closes every view, the board too, while its standings may still be on their way
        // (a tap on the board's button as the garden dips to black for a themed zone): they play only while it stands.
        yield return FiberHelper.RunWhile(
            ShowStandings(view, new EnumeratorResult<ITournamentStateRequest>()),
            () => view.IsAlive()
        );
        if (!view.IsAlive())
            yield break;
        // Whatever the outcome: a failed fetch leaves its error text on the view.
        view.SetCloseButtonVisible(true);
        yield return state.WaitForClose();
    }

    public void OnExit() { }
}
