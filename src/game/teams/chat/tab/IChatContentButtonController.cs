namespace CorvaneModules.TeamChatForRureze;

/// <summary>Drives one button below the chat for as long as the chat's content lives.</summary>
public interface IChatContentButtonController
{
    /// <summary>A line or a request went out, after which the chat synchronises and refreshes at once.</summary>
    event Action Sent;

    void Setup();

    /// <summary>Run after each synchronisation while the chat shows.</summary>
    void UpdateButtonState();

    void TearDown();
}
