namespace CorvaneModules.TeamChatForRureze;

/// <summary>A tutorial over a teammate's request row.</summary>
public interface IChatRequestTutorialViewController
{
    /// <summary>Ends when the tutorial's view has closed.</summary>
    IEnumerator ShowView();

    void CloseView();
}
