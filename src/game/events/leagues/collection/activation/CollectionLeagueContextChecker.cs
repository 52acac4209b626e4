using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Whether the level being played is kept out of the league.</summary>
public interface ICollectionLeagueContextChecker : ITournamentContextChecker;

/// <summary>A level played for a teammate counts nothing, loses nothing and warns of nothing.</summary>
public sealed class CollectionLeagueContextChecker(IPlayFlowContextGetter playFlowContextGetter)
    : ICollectionLeagueContextChecker
{
    public bool IsBlockedByContext() =>
        playFlowContextGetter.HasContext() && playFlowContextGetter.GetContext() is ILevelHelpsPlayFlowContext;
}
