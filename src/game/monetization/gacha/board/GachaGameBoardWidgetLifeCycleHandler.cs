using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.Gacha;

/// <summary>Tells each new board token the tokens of the level being played, and lets it count once the start has settled.</summary>
public sealed class GachaGameBoardWidgetLifeCycleHandler(
    IGachaSystemPlayLevelController playLevelController,
    IPlayFlowEvents playFlowEvents,
    IPlayLevelFactory playLevelFactory,
    IGachaSystemFeatureDataProvider featureDataProvider
)
    : LevelBoardWidgetLifecycleHandler<GachaGameBoardWidget>(
        InitializationTiming.Started,
        playFlowEvents,
        playLevelFactory
    )
{
    /// <summary>Only while the gacha counts: a hook that waits a frame would shift every level's start.</summary>
    protected override bool HearsBoardSettled => featureDataProvider.IsFunctional;

    protected override void Initialize(GachaGameBoardWidget widget)
    {
        if (featureDataProvider.IsFunctional)
            widget.Initialize(Tokens());
    }

    /// <summary>Ends in the frame it starts: the count-up runs on the widget's own fibers.</summary>
    protected override IEnumerator OnBoardSettled(IPlayLevelImplementation game)
    {
        if (featureDataProvider.IsFunctional && Widget.IsAlive())
            Widget.Animate(Tokens());
        yield break;
    }

    private int Tokens() =>
        LevelProxy is null ? 0 : playLevelController.GetTokensToBeGainedFromLevelAttempt(LevelProxy);
}
