using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport;

/// <summary>Where user support is not wired: nothing is ever new.</summary>
public sealed class NullUnreadMessages : IUnreadMessages
{
    public event Action<List<Message>> NewMessagesAvailable
    {
        add { }
        remove { }
    }

    public int GetNumberOfUnreadMessagesAvailableOnServer() => 0;

    public List<Message> GetNewMessagesAvailableOnServer() => [];

    public void SetNewMessagesAvailable(List<Message> messages) { }
}
