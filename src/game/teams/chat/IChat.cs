namespace CorvaneModules.Teams.Chat;

/// <summary>
/// The team chat as kept on the device: text lines that gather across synchronisations, the open requests that each
/// answer replaces, the lines the player reported, and how many teammates are online.
/// </summary>
public interface IChat
{
    event Action SynchronizationStarted;
    event Action SynchronizationEnded;

    /// <summary>Starts a synchronisation and returns at once; a running one is cut off.</summary>
    void Synchronize();

    IEnumerator WaitForSynchronization();

    IEnumerator SendMessage(string message, EnumeratorResult<bool> result);

    bool HasMessages();

    /// <summary>Text lines and requests, oldest first.</summary>
    List<IChatMessage> GetAllMessages();

    /// <summary>As <see cref="GetAllMessages"/>, without the lines the player reported.</summary>
    List<IChatMessage> GetUnreportedMessages();

    /// <summary>Forgets every message held, so that the chat is fetched again in full.</summary>
    void DeleteMessages();

    void ReportMessage(IChatMessage message);

    IChatMessage GetLatestMessage();

    int GetOnlineMembersCount();
}
