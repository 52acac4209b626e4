using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Whether the level being played is one that beginners luck stays out of.</summary>
public interface IBeginnersLuckContextChecker
{
    bool IsBlockedByContext();
}

/// <summary>A level played to help a teammate neither earns nor loses medals, and shows nothing of them.</summary>
public sealed class BeginnersLuckContextChecker(IPlayFlowContextGetter playFlowContextGetter)
    : IBeginnersLuckContextChecker
{
    public bool IsBlockedByContext() =>
        playFlowContextGetter.HasContext() && playFlowContextGetter.GetContext() is ILevelHelpsPlayFlowContext;
}

/// <summary>The level collection of a level, under which its lost attempts are kept apart from other collections'.</summary>
public interface IBeginnersLuckContextProvider
{
    string GetLevelContext(ILevelProxy level);
}

/// <summary>The map-and-levels identifier of the level's root database: "Main" or "Bonus".</summary>
public sealed class BeginnersLuckContextProvider : IBeginnersLuckContextProvider
{
    public string GetLevelContext(ILevelProxy level) => level.RootDatabase?.GetMapAndLevelsIdentifier().ID ?? "";
}
