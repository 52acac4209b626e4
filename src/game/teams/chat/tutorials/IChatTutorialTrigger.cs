namespace CorvaneModules.TeamChatForRureze;

/// <summary>One chat tutorial, which shows when the chat holds what it explains.</summary>
public interface IChatTutorialTrigger
{
    void Setup();

    void TearDown();

    IEnumerator ShowIfValid();
}
