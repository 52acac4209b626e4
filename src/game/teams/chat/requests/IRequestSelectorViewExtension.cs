namespace CorvaneModules.TeamChatForRureze;

/// <summary>The game's placing of the request selector's choices.</summary>
public interface IRequestSelectorViewExtension
{
    void SetupButtons(List<IRequestSelectButtonController> buttons);
}
