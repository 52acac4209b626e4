using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Moves the stored tier by the final rank and tells the player where the next week is played, except for a
/// player who simply stays in the lowest tier.</summary>
public sealed class AttemptsTournamentTierOutcomeController(
    AttemptsTournamentTierMove tierMove,
    IViewPresenter viewPresenter,
    IAttemptsTournamentMPAssetBundleModelFactory assetFactory,
    IAttemptsTournamentTextProvider textProvider
) : IFiberRunnable
{
    /// <summary>The claim moved the tier, and the player has not closed its view yet: a change of the full screen
    /// released it or the view before it, or the game was closed before it showed.</summary>
    public bool Owed => tierMove.Owed is not null;

    public IEnumerator Run()
    {
        // Made as the reward was claimed; here only when the claim found no board.
        if (tierMove.Make() is not var (segment, tier) || !TournamentOwedShowings.IsWorthTelling((segment, tier)))
            yield break;
        yield return Show(segment, tier, tierMove.Seen);
    }

    /// <summary>Shows the move of an ended week that a cloud merge dropped before its view was closed here.</summary>
    public IEnumerator RunEnded()
    {
        if (tierMove.Ended is var (segment, tier))
            yield return Show(segment, tier, tierMove.EndedSeen);
    }

    private IEnumerator Show(LeagueSegment segment, int tier, Action seen)
    {
        var view = assetFactory.Build().CreateLeagueTierOutcomeView();
        view.Initialize(segment, tier, textProvider);
        var showing = viewPresenter.ShowViewInstance(view);
        // A change of the full screen releases the view without a close of its own, and the move stays owed for the
        // next rest. The player's close settles it at once, and the instance's end that follows is kept in the same
        // save while the view plays its way out, which the rest waits for.
        while (!view.IsClosing && showing.ClosingResult is null)
            yield return null;
        if (view.IsClosing)
            seen();
    }

    public void OnExit() { }
}
