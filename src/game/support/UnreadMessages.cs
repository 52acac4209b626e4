using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport;

/// <inheritdoc/>
public sealed class UnreadMessages : IUnreadMessages
{
    private List<Message> newMessagesAvailabeOnServer = [];

    public event Action<List<Message>> NewMessagesAvailable = delegate { };

    public int GetNumberOfUnreadMessagesAvailableOnServer() => newMessagesAvailabeOnServer.Count;

    public List<Message> GetNewMessagesAvailableOnServer() => newMessagesAvailabeOnServer;

    /// <summary>Announced on every call, also with an empty or unchanged list, so that a badge can go.</summary>
    public void SetNewMessagesAvailable(List<Message> messages)
    {
        newMessagesAvailabeOnServer = messages;
        NewMessagesAvailable(messages);
    }
}
