using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.EndOfContentForRureze;
using CorvaneModules.ProfileViews;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The end-of-content sequences that other features start from their play buttons once the levels have run
/// out.</summary>
public interface IAttemptsTournamentEOCMapViewHelper : IAttemptsTournamentMapViewHelper
{
    void RegisterEndOfContentViewFlows(IEndOfContentViewFlows endOfContentViewFlows);

    /// <summary>Ends a finished instance, plays the next level of a running one, or starts one.</summary>
    IEnumerator TryToStartLevel(IViewPresenter viewPresenter);

    /// <summary>Tells the player the levels have run out, then starts an instance when one may start.</summary>
    IEnumerator TryActivateAndRunStartFlow(IViewPresenter viewPresenter);
}

/// <inheritdoc cref="IAttemptsTournamentEOCMapViewHelper"/>
public sealed class AttemptsTournamentEOCMapViewHelper(
    IUIViewManager uiViewManager,
    IAttemptsTournamentEOCActivation activation,
    IAttemptsTournamentControllerFactory controllerFactory,
    IProfileCreationTutorialRunner profileCreationTutorialRunner,
    IAttemptsTournamentEOCLevelPlayer levelPlayer,
    IAttemptsTournamentEndViewHelper attemptsTournamentEndViewHelper
)
    : AttemptsTournamentMapViewHelper(uiViewManager, activation, controllerFactory, profileCreationTutorialRunner),
        IAttemptsTournamentEOCMapViewHelper
{
    private IEndOfContentViewFlows? endOfContentViewFlows;

    public void RegisterEndOfContentViewFlows(IEndOfContentViewFlows endOfContentViewFlows) =>
        this.endOfContentViewFlows = endOfContentViewFlows;

    public IEnumerator TryToStartLevel(IViewPresenter viewPresenter)
    {
        if (activation.ShouldDeactivateFeature())
            yield return attemptsTournamentEndViewHelper.RunEndViewFlow();
        else if (activation.HasActiveFeature() && activation.HasJoinedTournament())
            levelPlayer.StartNextLevel();
        // Not joined yet, so no level would count: the board joins, and its Play starts the level.
        else if (activation.HasActiveFeature())
            yield return RunMapViewFlow(viewPresenter, new EnumeratorResult<bool>());
        else
            yield return TryActivateAndRunStartFlow(viewPresenter);
    }

    public IEnumerator TryActivateAndRunStartFlow(IViewPresenter viewPresenter)
    {
        // A newer version brings new levels: that comes before any tournament of old ones.
        if (endOfContentViewFlows?.ShowUpdateViewIfAvailable() == true)
            yield break;
        if (endOfContentViewFlows is { } flows)
            yield return flows.ShowEndOfLevelContentView();
        if (!activation.ShouldActivateFeature())
            yield break;
        activation.ActivateFeature();
        yield return RunStartFlow(viewPresenter, new EnumeratorResult<bool>());
    }
}
