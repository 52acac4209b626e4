/*
 * Turns the final attempt of a help's play flow into the three flags of LevelHelpResult. The cases
 * are tried from the top: no attempt means a cancel, Completed goes before DidPlayAndFail, and an
 * attempt with neither flag counts as not played.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.LevelHelps;

/// <summary>Reads a help's result off the final attempt of its play flow.</summary>
public interface IResultHandler
{
    LevelHelpResult GetResult();
}

/// <inheritdoc/>
public sealed class ResultHandler(ILevelAttempt? finalLevelAttempt) : IResultHandler
{
    public LevelHelpResult GetResult() =>
        finalLevelAttempt switch
        {
            null => new(DidCancelAttempt: true, DidStartLevel: false, DidCompleteLevel: false),
            { Completed: true } => new(DidCancelAttempt: false, DidStartLevel: true, DidCompleteLevel: true),
            { DidPlayAndFail: true } => new(DidCancelAttempt: false, DidStartLevel: true, DidCompleteLevel: false),
            _ => LevelHelpResult.NotPlayed,
        };
}
