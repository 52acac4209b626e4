using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>The play of one level, from its start view to its end.</summary>
public interface ICorePlayFlow
{
    IHookList<ILevelAttempt> LevelStartedHook { get; }

    IHookList<ILevelAttempt> LevelEndedHook { get; }

    ILevelProxy LevelProxy { get; }
}
