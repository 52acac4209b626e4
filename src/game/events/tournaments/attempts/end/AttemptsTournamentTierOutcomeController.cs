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
    /// <summary>The move was made in this run of the game, as the reward was claimed, and has a view to show; a move
    /// made before a restart is not known, and is not made again.</summary>
    public bool Owed => tierMove.Made is { } made && Shows(made);

    public IEnumerator Run()
    {
        // Made as the reward was claimed; here only when the claim found no board.
        if (tierMove.Make() is not var (segment, tier) || !Shows((segment, tier)))
            yield break;
        var view = assetFactory.Build().CreateLeagueTierOutcomeView();
        view.Initialize(segment, tier, textProvider);
        yield return viewPresenter.ShowViewInstance(view).WaitForClose();
    }

    public void OnExit() { }

    /// <summary>A player who simply stays in the lowest tier is told nothing.</summary>
    private static bool Shows((LeagueSegment Segment, int Tier) move) => move is not (LeagueSegment.Remain, 0);
}
