using CorvaneModules.BriskUi;

namespace CorvaneModules.EndgameTournament;

/// <summary>Shows the tournament's rules once more, and remembers that the player has seen them in this instance.</summary>
public sealed class EndgameTournamentInfoViewController(
    IAssetModel assets,
    IViewPresenter viewPresenter,
    IEndgameTournamentActivation activation,
    IEndgameTournamentProgression progression
) : IFiberRunnable
{
    public IEnumerator Run()
    {
        var view = assets.CreateEndgameTournamentInfoView();
        view.Initialize(activation.GetMetaData());
        var state = viewPresenter.ShowViewInstance(view);
        progression.MarkInfoViewAsSeen();
        yield return state.WaitForClose();
    }

    public void OnExit() { }
}
