using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A kind of help the player can ask the team for with the chat's Request button.</summary>
public interface IHelpRequestProvider
{
    bool DoesSupportMessageOfType(ChatMessageType messageType);

    /// <summary>A new choice for the request selector, whose type is this provider's.</summary>
    IRequestSelectButtonController CreateRequestSelectButtonController();

    IRequestHelpTeamOperation GetRequestHelpTeamOperation();
}
