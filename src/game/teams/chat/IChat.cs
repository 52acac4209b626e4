namespace CorvaneModules.Teams.Chat;

/// <summary>The team chat as kept on the device.</summary>
public interface IChat
{
    /// <summary>Forgets every message held, so that the chat is fetched again in full.</summary>
    void DeleteMessages();
}
