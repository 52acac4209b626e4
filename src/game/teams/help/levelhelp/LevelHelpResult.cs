namespace CorvaneModules.LevelHelps;

/// <summary>
/// What one help play came to. All three false: nothing was played, because the assets were missing or the helper left
/// the board before the first move.
/// </summary>
/// <param name="DidCancelAttempt">No attempt was made: the start view was left.</param>
/// <param name="DidStartLevel">At least one move was made, or the level was won.</param>
public sealed record LevelHelpResult(bool DidCancelAttempt, bool DidStartLevel, bool DidCompleteLevel)
{
    public static LevelHelpResult NotPlayed { get; } = new(false, false, false);
}
