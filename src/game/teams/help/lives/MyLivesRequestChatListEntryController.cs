using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>The player's own lives row: its bar follows the lives sent; the lives themselves come through the inbox.</summary>
public sealed class MyLivesRequestChatListEntryController(
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater
) : RequestChatListEntryControllerBase(listEntryProvider, userImagesUpdater)
{
    private ProgressBarWidgetController? progressBar;

    private IRequestChatMessage Request => (IRequestChatMessage)EntryData;

    public override void Setup(IChatMessage entryData)
    {
        base.Setup(entryData);
        progressBar = new ProgressBarWidgetController(((ILivesRequestChatListEntry)ListEntry).GetProgressBarWidget());
        progressBar.Setup(Request.AmountReceived, Request.AmountRequested);
    }

    public override void Refresh()
    {
        base.Refresh();
        progressBar?.RefreshInstantly(Request.AmountReceived);
    }
}
