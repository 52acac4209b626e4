using CorvaneModules.LevelHelps.Assets;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.LevelHelps;

/// <summary>Plays one help attempt on the helper's device and tells when its first move is made.</summary>
public interface ILevelPlayer
{
    /// <summary>Once per help, when the attempt first reports moves used.</summary>
    event Action FirstMoveMade;

    /// <summary>When the attempt's board is won, before the views that follow the win.</summary>
    event Action LevelWon;

    IEnumerator PlayLevel(LevelHelpRequestInfo levelHelpRequestInfo, EnumeratorResult<LevelHelpResult> result);
}

/// <inheritdoc/>
public sealed class LevelPlayer(
    ILevelHelpsAssetAvailability availability,
    IViewControllersFactory viewControllersFactory,
    IFlowStack flowStack,
    IFlowFactory flowFactory,
    ILevelHelpStateUpdater levelHelpStateUpdater,
    IPlayFlowEvents playFlowEvents
) : ILevelPlayer
{
    private ICorePlayFlow? currentPlayFlow;
    private IPlayLevel? currentPlayLevel;

    public event Action FirstMoveMade = delegate { };
    public event Action LevelWon = delegate { };

    public IEnumerator PlayLevel(LevelHelpRequestInfo levelHelpRequestInfo, EnumeratorResult<LevelHelpResult> result)
    {
        if (!availability.AreAllAssetsDownloaded)
        {
            availability.StartDownload();
            yield return viewControllersFactory.CreateMissingAssetsViewController().ShowView();
            if (!availability.AreAllAssetsDownloaded)
            {
                result.value = LevelHelpResult.NotPlayed;
                yield break;
            }
        }

        playFlowEvents.PlayFlowCreated += OnPlayFlowCreated;
        yield return new Fiber.OnExit(ClearEventHandlers);

        levelHelpStateUpdater.StartLevelHelp(levelHelpRequestInfo);
        var flow = flowFactory.CreateHelpLevelFlow(levelHelpRequestInfo);
        yield return flowStack.PushAndWait(flow);
        result.value = flow.GetResult();
        levelHelpStateUpdater.EndLevelHelp();
    }

    private void OnPlayFlowCreated(ICorePlayFlow playFlow)
    {
        currentPlayFlow = playFlow;
        playFlow.LevelStartedHook.Register(LevelStartedHook);
        playFlow.LevelEndedHook.Register(LevelEndedHook);
        playFlow.LevelSessionEnded += OnLevelSessionEnded;
    }

    /// <summary>
    /// A help has one session, and the help ends with it, as its board starts to fade: the garden shows, and takes
    /// taps, while the fade still runs, and a level that the player opens then is their own, not the help's.
    /// </summary>
    private void OnLevelSessionEnded(ILevelSessionRunner session)
    {
        levelHelpStateUpdater.EndLevelHelp();
        playFlowEvents.PlayFlowCreated -= OnPlayFlowCreated;
    }

    private IEnumerator? LevelEndedHook(ILevelAttempt levelAttempt)
    {
        if (levelAttempt.Completed)
            LevelWon();
        return null;
    }

    private IEnumerator? LevelStartedHook(ILevelAttempt levelAttempt)
    {
        currentPlayLevel = levelAttempt.GameImplementation;
        currentPlayLevel.MovesUsed += LevelMovesWasUsed;
        return null;
    }

    private void LevelMovesWasUsed(int movesUsed)
    {
        if (movesUsed <= 0)
            return;
        if (currentPlayLevel is not null)
            currentPlayLevel.MovesUsed -= LevelMovesWasUsed;
        FirstMoveMade();
    }

    /// <summary>Also ends the help when its routine is cut short, so that no feature thinks a help still runs.</summary>
    private void ClearEventHandlers()
    {
        levelHelpStateUpdater.EndLevelHelp();
        playFlowEvents.PlayFlowCreated -= OnPlayFlowCreated;
        currentPlayFlow?.LevelStartedHook.Unregister(LevelStartedHook);
        currentPlayFlow?.LevelEndedHook.Unregister(LevelEndedHook);
        if (currentPlayFlow is not null)
            currentPlayFlow.LevelSessionEnded -= OnLevelSessionEnded;
        if (currentPlayLevel is not null)
            currentPlayLevel.MovesUsed -= LevelMovesWasUsed;
    }
}
