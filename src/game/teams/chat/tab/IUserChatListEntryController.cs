using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A player's row, which says when a claim or a help from it has finished.</summary>
public interface IUserChatListEntryController : IListEntryWidgetController<IChatMessage>
{
    event Action InteractionFinished;
}
