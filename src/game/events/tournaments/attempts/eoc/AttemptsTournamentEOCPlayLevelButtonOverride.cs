using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// Takes the map's play button once every main level is won and the end-of-content tournament runs or may start: a
/// press ends a finished instance, explains a new one, starts one, or plays its next level once joined. It also keeps
/// the button's badge in step with whether it takes the button.
/// </summary>
public sealed class AttemptsTournamentEOCPlayLevelButtonOverride
    : ComponentLifecycleHandler<AttemptsTournamentPlayLevelBadge>,
        IPlayLevelButtonOverride
{
    private readonly IAttemptsTournamentEOCActivation activation;
    private readonly IViewPresenter viewPresenter;
    private readonly IAttemptsTournamentEOCLevelPlayer levelPlayer;
    private readonly IAttemptsTournamentEOCMapViewHelper mapViewHelper;
    private readonly IAttemptsTournamentEndViewHelper endViewHelper;
    private readonly Fiber fiber = new();

    public AttemptsTournamentEOCPlayLevelButtonOverride(
        IAttemptsTournamentEOCActivation activation,
        IViewPresenter viewPresenter,
        IAttemptsTournamentEOCLevelPlayer levelPlayer,
        IFullScreenManager fullScreenManager,
        IAttemptsTournamentEOCMapViewHelper mapViewHelper,
        IAttemptsTournamentEndViewHelper endViewHelper,
        IMainLevelsManager mainLevelsManager
    )
        : base(InitializationTiming.Created)
    {
        (this.activation, this.viewPresenter, this.levelPlayer) = (activation, viewPresenter, levelPlayer);
        (this.mapViewHelper, this.endViewHelper) = (mapViewHelper, endViewHelper);
        activation.FeatureActivated += _ => HandleFeatureStatusChanged();
        activation.FeatureDeactivated += _ => HandleFeatureStatusChanged();
        fullScreenManager.MidChange.Register(HandleFullscreenMidChange);
        mainLevelsManager.RegisterPlayLevelButtonOverride(this);
    }

    public event Action<bool> OverrideStatusChanged = _ => { };

    public bool WantsToOverride() =>
        (activation.HasActiveFeature() || activation.ShouldActivateFeature()) && activation.HasCompletedAllMainLevels();

    public void HandlePlayLevelButtonClick()
    {
        if (fiber.IsTerminated)
            fiber.Start(LaunchFromPlayButton());
    }

    protected override void InitializeComponent(AttemptsTournamentPlayLevelBadge component) =>
        component.StartListening(this);

    protected override void TeardownComponent(AttemptsTournamentPlayLevelBadge component) =>
        component.StopListening(this);

    private void HandleFeatureStatusChanged() => OverrideStatusChanged(WantsToOverride());

    /// <summary>Back on the map the button says again whose it is: the levels may have run out meanwhile.</summary>
    private IEnumerator? HandleFullscreenMidChange(ChangeInfo change)
    {
        if (change.NextOwner is IMainMapState)
            OverrideStatusChanged(WantsToOverride());
        return FiberHelper.Done();
    }

    private IEnumerator LaunchFromPlayButton()
    {
        if (activation.ShouldDeactivateFeature())
            yield return endViewHelper.RunEndViewFlow();
        else if (activation.HasActiveFeature() && activation.ShouldShowInfoView)
            yield return mapViewHelper.RunInfoAndMapViewFlow(viewPresenter, new EnumeratorResult<bool>());
        else if (!activation.HasActiveFeature() || activation.HasJoinedTournament())
        {
            if (!activation.ShouldActivateFeature())
                levelPlayer.StartNextLevel();
            else
                yield return mapViewHelper.TryActivateAndRunStartFlow(viewPresenter);
        }
        else
            yield return mapViewHelper.RunMapViewFlow(viewPresenter, new EnumeratorResult<bool>());
    }
}
