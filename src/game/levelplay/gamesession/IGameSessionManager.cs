namespace CorvaneModules.GameSession;

/// <summary>Tells when the player has come back after a break, so that a feature can act once for each visit.</summary>
public interface IGameSessionManager
{
    event Action NewSessionStarted;

    bool HasPendingSessionForRecipient(object recipient);

    void ConsumeSessionForRecipient(object recipient);
}
