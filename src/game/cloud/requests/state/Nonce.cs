/*
 * Copies the nonce of a reply into the persisted state, from which the next signing key is built.
 */
namespace CorvaneModules.CorvaneCloud;

/// <summary>Keeps the nonce that a reply brings.</summary>
public interface INonce
{
    void HandleNonceData(CloudResponseObject envelope);
}

/// <inheritdoc cref="INonce"/>
public sealed class Nonce(IPersistedStateHandler state) : INonce
{
    public void HandleNonceData(CloudResponseObject envelope)
    {
        // Session and value count only as a pair; if either is null or empty, the stored nonce
        // stays.
        if (envelope.Nonce is not { Session: { Length: > 0 } session, Value: { Length: > 0 } value })
            return;
        state.SetNonceSession(session);
        state.SetNonceValue(value);
    }
}
