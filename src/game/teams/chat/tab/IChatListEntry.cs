using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A row of the chat, as tall as what it says.</summary>
public interface IChatListEntry : IListEntryWidget<IChatMessage>
{
    void AdjustToContent();
}
