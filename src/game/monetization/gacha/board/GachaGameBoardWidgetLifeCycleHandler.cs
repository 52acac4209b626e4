using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.Gacha;

/// <summary>Tells each new board token the tokens of the level being played, and lets it count once the start has settled.</summary>
public sealed class GachaGameBoardWidgetLifeCycleHandler : ComponentLifecycleHandler<GachaGameBoardWidget>
{
    private readonly IGachaSystemPlayLevelController playLevelController;
    private readonly IGachaSystemFeatureDataProvider featureDataProvider;
    private ILevelProxy? levelProxy;
    private GachaGameBoardWidget? widget;

    public GachaGameBoardWidgetLifeCycleHandler(
        IGachaSystemPlayLevelController playLevelController,
        IPlayFlowEvents playFlowEvents,
        IPlayLevelFactory playLevelFactory,
        IGachaSystemFeatureDataProvider featureDataProvider
    )
        : base(InitializationTiming.Started)
    {
        this.playLevelController = playLevelController;
        this.featureDataProvider = featureDataProvider;
        playFlowEvents.PlayFlowCreated += PlayFlowCreatedEventHandler;
        playLevelFactory.NewGameStarted += HandleNewGameStarted;
    }

    protected override void InitializeComponent(GachaGameBoardWidget component)
    {
        widget = component;
        if (featureDataProvider.IsFunctional)
            component.Initialize(Tokens());
    }

    private void PlayFlowCreatedEventHandler(ICorePlayFlow playFlow) => levelProxy = playFlow.LevelProxy;

    /// <summary>Only while the gacha counts: a hook that waits a frame would shift every level's start.</summary>
    private void HandleNewGameStarted(IPlayLevelImplementation playLevelImplementation)
    {
        if (featureDataProvider.IsFunctional)
            playLevelImplementation.TutorialCompleted.Register(OnTutorialCompleted);
    }

    /// <summary>Ends in the frame it starts: the count-up runs on the widget's own fibers.</summary>
    private IEnumerator OnTutorialCompleted(IPlayLevelImplementation playLevelImplementation)
    {
        if (featureDataProvider.IsFunctional && widget.IsAlive())
            widget.Animate(Tokens());
        yield break;
    }

    private int Tokens() =>
        levelProxy is null ? 0 : playLevelController.GetTokensToBeGainedFromLevelAttempt(levelProxy);
}
