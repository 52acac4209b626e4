using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>What the player chose in the request selector; <see cref="ChatMessageType.Undefined"/> for nothing.</summary>
public interface IShowRequestSelectorViewResult
{
    ChatMessageType SelectedType { get; }
}
