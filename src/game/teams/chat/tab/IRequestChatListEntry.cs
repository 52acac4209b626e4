namespace CorvaneModules.TeamChatForRureze;

/// <summary>A row of a request for help, with a bar of how far it has come and a box that explains it.</summary>
public interface IRequestChatListEntry : IUserChatListEntry
{
    event Action InfoPressed;

    void ShowInfoBox();

    void HideInfoBox();
}
