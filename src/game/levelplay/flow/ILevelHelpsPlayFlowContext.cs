using CorvaneModules.PlayLevel;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Marks the play of a teammate's level, played to help them: the player's own events do not count it.</summary>
public interface ILevelHelpsPlayFlowContext : IPlayFlowContextWithAssets;
