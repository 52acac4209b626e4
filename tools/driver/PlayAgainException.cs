namespace Orvelind.Tools.Driver;

/// <summary>
/// Ends a life of a script early, asking for it to be played again from its first line in a new process: a start of
/// the game that did not come to what the script waits for.
/// </summary>
public sealed class PlayAgainException(string message) : Exception(message)
{
    /// <summary>The exit code that asks for the life again.</summary>
    public const int ExitCode = 3;

    /// <summary>How many starts a life may take before the script fails.</summary>
    public const int MostStarts = 10;
}
