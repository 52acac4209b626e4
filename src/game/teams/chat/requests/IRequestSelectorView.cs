namespace CorvaneModules.TeamChatForRureze;

/// <summary>The view in which the player chooses what to ask the team for.</summary>
public interface IRequestSelectorView
{
    event Action RequestPressed;
    event Action InfoPressed;
    event Action ClosePressed;

    void SetupButtons(List<IRequestSelectButtonController> buttons);

    void DisableRequestButton();

    void EnableRequestButton();
}
