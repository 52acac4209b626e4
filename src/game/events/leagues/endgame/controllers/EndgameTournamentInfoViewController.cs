using CorvaneModules.BriskUi;

namespace CorvaneModules.EndgameTournament;

/// <summary>Shows the tournament's rules once more, and remembers that the player has seen them in this instance.</summary>
public interface IEndgameTournamentInfoViewController : IFiberRunnable
{
    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    bool Released { get; }
}

/// <inheritdoc cref="IEndgameTournamentInfoViewController"/>
public sealed class EndgameTournamentInfoViewController(
    IAssetModel assets,
    IViewPresenter viewPresenter,
    IEndgameTournamentActivation activation,
    IEndgameTournamentProgression progression
) : IEndgameTournamentInfoViewController
{
    public bool Released { get; private set; }

    public IEnumerator Run()
    {
        var view = assets.CreateEndgameTournamentInfoView();
        view.Initialize(activation.GetMetaData());
        var state = viewPresenter.ShowViewInstance(view);
        progression.MarkInfoViewAsSeen();
        yield return state.WaitForClose();
        // The release closes the view without a close of its own.
        Released = !view.IsClosing;
    }

    public void OnExit() { }
}
