using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport;

/// <summary>The messages that the service last reported as new.</summary>
public interface IUnreadMessages
{
    event Action<List<Message>> NewMessagesAvailable;

    int GetNumberOfUnreadMessagesAvailableOnServer();

    List<Message> GetNewMessagesAvailableOnServer();

    void SetNewMessagesAvailable(List<Message> messages);
}
