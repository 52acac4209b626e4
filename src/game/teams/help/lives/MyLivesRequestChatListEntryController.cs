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
    private readonly LivesRequestBar bar = new();

    private IRequestChatMessage Request => (IRequestChatMessage)EntryData;

    public override void Setup(IChatMessage entryData)
    {
        base.Setup(entryData);
        bar.Setup(ListEntry, Request);
    }

    public override void Refresh()
    {
        base.Refresh();
        bar.Refresh(Request);
    }
}
