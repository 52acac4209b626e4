using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>
/// The bar of a lives row, the player's own or a teammate's: the lives sent of those asked for, set up with the row and
/// moved at once to the request's count on each refresh.
/// </summary>
public sealed class LivesRequestBar
{
    /// <summary>The bar's controller once the row is set up, for a help's animation to move it.</summary>
    public ProgressBarWidgetController? Controller { get; private set; }

    public void Setup(IListEntryWidget<IChatMessage> row, IRequestChatMessage request)
    {
        Controller = new ProgressBarWidgetController(((ILivesRequestChatListEntry)row).GetProgressBarWidget());
        Controller.Setup(request.AmountReceived, request.AmountRequested);
    }

    public void Refresh(IRequestChatMessage request) => Controller?.RefreshInstantly(request.AmountReceived);
}
