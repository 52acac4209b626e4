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
    public IEnumerator Run()
    {
        // Made as the reward was claimed; here only when the claim found no board.
        if (tierMove.Make() is not var (segment, tier))
            yield break;
        if (segment == LeagueSegment.Remain && tier == 0)
            yield break;
        var view = assetFactory.Build().CreateLeagueTierOutcomeView();
        view.Initialize(segment, tier, textProvider);
        yield return viewPresenter.ShowViewInstance(view).WaitForClose();
    }

    public void OnExit() { }
}
