/*
 * Lets other modules close the out-of-moves view through a single event. Registering a reason
 * attaches Relay to the reason's own event, and Relay passes the flag on to the handler's
 * listeners. OutOfMovesViewController listens only while its dialog runs, but a reason stays
 * attached until it is unregistered.
 */
namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>
/// True lets play go on; false counts as giving up unless a continue is already settled.
/// </summary>
public delegate void OutOfMovesViewAdditionalClosingReasonDelegate(bool shouldContinue);

/// <summary>Something besides its own buttons that closes the out-of-moves view.</summary>
public interface IOutOfMovesViewAdditionalClosingReason
{
    event OutOfMovesViewAdditionalClosingReasonDelegate AdditionalReasonTriggered;
}

/// <summary>Where other modules register their ways of closing the out-of-moves view.</summary>
public interface IOutOfMovesViewAdditionalClosingReasonsHandler
{
    event OutOfMovesViewAdditionalClosingReasonDelegate AdditionalReasonTriggered;

    void Register(IOutOfMovesViewAdditionalClosingReason closingReason);
    void Unregister(IOutOfMovesViewAdditionalClosingReason closingReason);
}

/// <summary>Relays every registered closing reason as one event.</summary>
public sealed class OutOfMovesViewAdditionalClosingReasonsHandler : IOutOfMovesViewAdditionalClosingReasonsHandler
{
    private readonly HashSet<IOutOfMovesViewAdditionalClosingReason> additionalReasons = [];

    /// <summary>
    /// The empty delegate lets Relay raise the event while no dialog is listening.
    /// </summary>
    public event OutOfMovesViewAdditionalClosingReasonDelegate AdditionalReasonTriggered = delegate { };

    public void Register(IOutOfMovesViewAdditionalClosingReason closingReason)
    {
        // Add returns false for a duplicate. Throwing before the subscription keeps Relay attached
        // once per reason, as a second time would relay each trigger twice.
        if (!additionalReasons.Add(closingReason))
            throw new InvalidOperationException(
                $"OutOfMovesViewAdditionalClosingReasonsHandler - Closing reason {closingReason} already registered"
            );
        closingReason.AdditionalReasonTriggered += Relay;
    }

    public void Unregister(IOutOfMovesViewAdditionalClosingReason closingReason)
    {
        // An unknown reason is ignored, so a repeated call does no harm.
        if (additionalReasons.Remove(closingReason))
            closingReason.AdditionalReasonTriggered -= Relay;
    }

    private void Relay(bool shouldContinue) => AdditionalReasonTriggered(shouldContinue);
}
