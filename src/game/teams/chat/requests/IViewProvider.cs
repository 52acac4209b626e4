namespace CorvaneModules.TeamChatForRureze;

/// <summary>Shows the chat's own views.</summary>
public interface IViewProvider
{
    IRequestSelectorView ShowRequestSelectorView();
}
