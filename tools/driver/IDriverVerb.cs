namespace Orvelind.Tools.Driver;

/// <summary>One kind of line in a driver script. Every class that implements this is understood.</summary>
public interface IDriverVerb
{
    /// <summary>The verb, then its arguments, as in <c>wheel NOTCHES</c>.</summary>
    string Usage { get; }

    /// <exception cref="DriverException">The arguments are wrong, or the game does not do what the line asks.</exception>
    void Run(GameDriver driver, ScriptLine line);
}

/// <summary>Ends a driven run with one sentence and exit code 1.</summary>
public sealed class DriverException(string message) : Exception(message);
