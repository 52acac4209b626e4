using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The inbox's list, which tells when any of its rows was answered or claimed.</summary>
public interface IInboxListWidgetController : IListWidgetController<InboxItem>
{
    event Action ItemConsumed;
}
