using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>One pass from a level start view to the end of one attempt.</summary>
public interface ILevelSessionRunner
{
    string SessionId { get; }

    ILevelProxy LevelProxy { get; }

    LevelInformation LevelInformation { get; }

    /// <summary>None until the session has decided to play.</summary>
    ILevelStartInfo? LevelStartInfo { get; }

    PostLevelPlayedAction EndAction { get; }

    IPlayLevel GameImplementation { get; }

    ICorePlayFlow PlayFlow { get; }

    /// <summary>Leaves <paramref name="attempt"/> empty when the player does not get to play.</summary>
    IEnumerator Run(int priorAttempts, EnumeratorResult<ILevelAttempt> attempt, EnumeratorResult<bool> playLevelAgain);
}
