using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>A row of the inbox, which tells when its item was answered or claimed.</summary>
public interface IInboxListEntryController : IListEntryWidgetController<InboxItem>
{
    event Action ItemConsumed;
}
