namespace Orvelind.Scenarios;

/// <summary>
/// The tests that mount the content or start the game in this process, whose engine keeps static state: they take
/// turns with each other, beside the tests whose games play in processes of their own.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InThisProcess
{
    public const string Name = "In this process";
}
