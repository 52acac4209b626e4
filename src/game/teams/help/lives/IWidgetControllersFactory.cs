using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>Makes the lives choice and the controllers of the lives rows.</summary>
public interface IWidgetControllersFactory
{
    IRequestSelectButtonController CreateRequestSelectButtonController();

    IListEntryWidgetController<IChatMessage> CreateMyLivesRequestChatListEntryController();

    IListEntryWidgetController<IChatMessage> CreateOtherLivesRequestChatListEntryController();
}
