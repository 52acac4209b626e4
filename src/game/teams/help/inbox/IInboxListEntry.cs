using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>A row of the inbox with its two answers, which gives way to the answer's words once chosen.</summary>
public interface IInboxListEntry : IListEntryWidget<InboxItem>
{
    event Action<IInboxListEntry> AcceptPressed;
    event Action RejectPressed;

    void ShowResponse(string responseText);
}
