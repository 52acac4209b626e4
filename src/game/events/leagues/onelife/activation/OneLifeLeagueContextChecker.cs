using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Whether the level being played is kept out of the league.</summary>
public interface IOneLifeLeagueContextChecker : ITournamentContextChecker;

/// <summary>A level played for a teammate counts nothing, loses nothing and warns of nothing.</summary>
public sealed class OneLifeLeagueContextChecker(IPlayFlowContextGetter playFlowContextGetter)
    : IOneLifeLeagueContextChecker
{
    public bool IsBlockedByContext() =>
        playFlowContextGetter.HasContext() && playFlowContextGetter.GetContext() is ILevelHelpsPlayFlowContext;
}
