using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.EndgameTournament;

/// <summary>The won board of a tournament level: the tournament's banner first, then the board's usual end, the
/// leftover moves turned into power pieces that go off.</summary>
public sealed class EndgameTournamentAftermathController(
    IAftermathExecutorFactory executorFactory,
    IAssetModel assets,
    IViewPresenter viewPresenter,
    IEndgameTournamentActivation activation
) : IAftermathController
{
    /// <summary>How long the banner stays after its text has gone.</summary>
    public const float HoldAfterLabel = 0.3f;

    public IEnumerator Run(IPlayLevelImplementation playLevelImplementation)
    {
        var view = assets.CreateEndgameTournamentAftermathView();
        view.Initialize(activation.GetMetaData());
        var state = viewPresenter.ShowViewInstance(view);
        yield return view.Banner.AnimateIn();
        yield return new Fiber.Wait(view.Banner.LabelAnimationDuration + HoldAfterLabel);
        yield return view.Banner.AnimateOut();
        view.Close(0);
        yield return state.WaitForClose();
        yield return executorFactory.Create().ExecuteAftermath(this, playLevelImplementation.Board);
    }
}

/// <summary>Gives the tournament's aftermath to the levels of its own play flow, and to no other.</summary>
public sealed class EndgameTournamentAftermathControllerFactory(
    IAftermathExecutorFactory executorFactory,
    IAssetModel assets,
    IViewPresenter viewPresenter,
    IEndgameTournamentActivation activation
) : IAftermathControllerFactory
{
    public bool IsValid(ICorePlayFlow corePlayFlow) => corePlayFlow.PlayFlowContext is EndgameTournamentPlayFlow;

    public IAftermathController Create() =>
        new EndgameTournamentAftermathController(executorFactory, assets, viewPresenter, activation);
}
