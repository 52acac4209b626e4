namespace CorvaneModules.Tournaments;

/// <summary>
/// Brings a map button's standings up to date for a player back after a while, who would otherwise read the rank of
/// their last visit until a won level or the board brought newer ones: the first look at the garden in a start asks the
/// service once for each instance. An ask that fails, as it does offline, is made again at the next look at the garden
/// (a new copy of the button), never sooner, so that a lost connection costs one request a look and no more.
/// </summary>
/// <param name="ask">Asks for the running instance's standings and leaves its request in the result, or none.</param>
public sealed class StandingsCatchUp(Func<EnumeratorResult<ITournamentStateRequest>, IEnumerator> ask)
{
    private readonly Fiber fiber = new();
    private string caughtUpFor = "";
    private object? failedAt;

    /// <summary>Whether an ask is on its way.</summary>
    public bool IsAsking => !fiber.IsTerminated;

    /// <summary>Called whenever the button is looked over, as often as the caller likes.</summary>
    /// <param name="look">The button's copy on screen: a new one is a new look at the garden.</param>
    /// <param name="instance">The running instance, empty without one.</param>
    /// <param name="due">Whether its standings may be asked for now: the player is in and its time is not up.</param>
    /// <param name="held">Whether standings of the instance came in since the start, which need no ask.</param>
    public void Look(object look, string instance, bool due, bool held)
    {
        if (instance.Length == 0 || !due || IsAsking)
            return;
        if (instance == caughtUpFor && (failedAt is null || ReferenceEquals(failedAt, look)))
            return;
        (caughtUpFor, failedAt) = (instance, null);
        if (!held)
            fiber.Start(Ask(look));
    }

    private IEnumerator Ask(object look)
    {
        var result = new EnumeratorResult<ITournamentStateRequest>();
        yield return ask(result);
        if (result.value is { HasError: true })
            failedAt = look;
    }
}
