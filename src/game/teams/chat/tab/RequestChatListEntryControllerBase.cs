/*
 * Opens and closes a request row's info box in turn with each press of its info button. The open
 * state lives in isShowingInfoBox and is not read from the row, so Setup hides the box and clears
 * the flag together. Overrides of the event handler methods must call the base ones, or the button
 * stops working.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A request row of any kind: its info button opens and closes the box that explains the request.</summary>
public abstract class RequestChatListEntryControllerBase(
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater
) : UserChatListEntryController(listEntryProvider, userImagesUpdater)
{
    private bool isShowingInfoBox;
    private IRequestChatListEntry? requestChatListEntry;

    /// <summary>
    /// Cast on first use and then kept; an entry of another type throws InvalidCastException.
    /// </summary>
    protected IRequestChatListEntry RequestRow => requestChatListEntry ??= (IRequestChatListEntry)ListEntry;

    public override void Setup(IChatMessage entryData)
    {
        base.Setup(entryData);
        RequestRow.HideInfoBox();
        isShowingInfoBox = false;
    }

    protected override void SetEventHandlers()
    {
        base.SetEventHandlers();
        RequestRow.InfoPressed += OnInfoPressed;
    }

    protected override void ClearEventHandlers()
    {
        base.ClearEventHandlers();
        RequestRow.InfoPressed -= OnInfoPressed;
    }

    private void OnInfoPressed()
    {
        if (isShowingInfoBox)
            RequestRow.HideInfoBox();
        else
            RequestRow.ShowInfoBox();
        isShowingInfoBox = !isShowingInfoBox;
    }
}
