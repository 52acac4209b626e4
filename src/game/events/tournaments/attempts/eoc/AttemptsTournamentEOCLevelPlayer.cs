/*
 * Puts the tournament's next level into play for the map's play button: the selector chooses the
 * level, a context sets how its play behaves, and the play flow made from both goes on the flow
 * stack inside a tournament level flow.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Starts the end-of-content tournament's next level.</summary>
public interface IAttemptsTournamentEOCLevelPlayer
{
    void StartNextLevel();
}

/// <inheritdoc cref="IAttemptsTournamentEOCLevelPlayer"/>
/// <remarks>Only for a joined tournament: a level before the join would score nothing.</remarks>
public sealed class AttemptsTournamentEOCLevelPlayer(
    IFlowStack flowStack,
    IPlayFlowFactory playFlowFactory,
    IAttemptsTournamentEOCPlayFlowContextFactory playFlowContextFactory,
    IAttemptsTournamentEOCLevelFlowFactory levelFlowFactory,
    IAttemptsTournamentEOCLevelSelectorFactory levelSelectorFactory,
    IAttemptsTournamentActivation activation
) : IAttemptsTournamentEOCLevelPlayer
{
    public void StartNextLevel()
    {
        if (!activation.HasJoinedTournament())
            return;
        // Comes after the join check because the choice can start a new sequence and save it.
        var proxy = GetNextLevelProxyToPlay();
        Log.Info("AttemptsTournamentEOC", () => $"Plays level {proxy.HumanNumber} for {activation.FeatureID}");
        var context = playFlowContextFactory.CreatePlayFlowContext(proxy);
        var playFlow = playFlowFactory.CreateCorePlayFlow(proxy, context);
        flowStack.Push(levelFlowFactory.CreateLevelFlow(playFlow));
    }

    /// <summary>
    /// A new selector each time loses nothing, as the sequences hold the progress: a start at 61
    /// and two wins make the search begin at 63.
    /// </summary>
    public LevelProxy GetNextLevelProxyToPlay() => levelSelectorFactory.CreateLevelSelector().SelectLevel();
}
