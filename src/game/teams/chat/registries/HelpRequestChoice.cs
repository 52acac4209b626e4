using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A kind of help by its message type: its choice in the request selector and the operation that posts it.</summary>
public abstract class HelpRequestChoice(
    ChatMessageType type,
    Func<IRequestSelectButtonController> choice,
    Func<IRequestHelpTeamOperation> operation
) : IHelpRequestProvider
{
    public bool DoesSupportMessageOfType(ChatMessageType messageType) => messageType == type;

    public IRequestSelectButtonController CreateRequestSelectButtonController() => choice();

    public IRequestHelpTeamOperation GetRequestHelpTeamOperation() => operation();
}
