/*
 * Lets the player report a teammate's plain message from a pop-up placed at its row.
 * CanShowPopupForEntry picks the rows, and a press runs Report on reportFiber: the dialog, then
 * the chat's ReportMessage, then ChatMessageReported. Setup registers the controller as a refresh
 * blocker and TearDown takes it off again, so the two belong in pairs.
 */
using CorvaneModules.Localization;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// Opens beside a teammate's written line; reporting asks first and then hides the line on this device for good. The
/// list holds still while the pop-up is open.
/// </summary>
public sealed class ReportChatMessagePopupWidgetController(
    Transform parentTransform,
    IListWidgetController<IChatMessage> listWidgetController,
    IAssetModelFactory assetModelFactory,
    ITeamUserAccount teamUserAccount,
    IChat chat,
    IViewChatState viewChatState,
    IDialogDisplayer dialogDisplayer
)
    : PopupWidgetControllerBase<IChatMessage>(parentTransform, listWidgetController),
        IReportChatMessagePopupWidgetController,
        IChatRefreshBlocker
{
    private readonly Fiber reportFiber = new();

    public event Action ChatMessageReported = delegate { };

    /// <summary>
    /// The fiber counts as well as the pop-up: the list stays still while the confirmation is
    /// awaited, even once the pop-up is hidden.
    /// </summary>
    public bool DoesAllowChatRefresh() => !IsVisible && reportFiber.IsTerminated;

    public override void Setup()
    {
        base.Setup();
        viewChatState.RegisterRefreshBlocker(this);
    }

    public override void TearDown()
    {
        base.TearDown();
        viewChatState.DeregisterRefreshBlocker(this);
        // Ends a report still waiting for its confirmation, so that it does not go on after
        // teardown.
        reportFiber.Terminate();
    }

    protected override IPopupWidget CreateWidget() => assetModelFactory.Build().CreateReportChatMessagePopup();

    protected override void SetPopupWidgetEventHandlers(IPopupWidget popupWidget) =>
        ((IReportChatMessagePopupWidget)popupWidget).ReportMessagePressed += OnReportPressed;

    protected override void ClearPopupWidgetEventHandlers(IPopupWidget popupWidget) =>
        ((IReportChatMessagePopupWidget)popupWidget).ReportMessagePressed -= OnReportPressed;

    protected override bool CanShowPopupForEntry(IChatMessage entryData) =>
        entryData.Type == ChatMessageType.Plain && !teamUserAccount.Sent(entryData);

    // Over the line's upper right corner rather than on its middle, so that the line stays readable.
    protected override void OnWidgetShown(IPopupWidget shownWidget)
    {
        if (TargetListEntry is not { } row || shownWidget is not PopupWidget popup)
            return;
        var (rowSize, popupSize) = (row.UIElement.Size, popup.UIElement.Size);
        // Measured from the row's centre. For a row of 600 by 100 and a pop-up of 200 by 80 this
        // gives (200, 78): the right edges line up, and the pop-up's lower edge, at 38, overlaps
        // the row's upper edge, at 50, by 12.
        var corner = new Vector3(rowSize.X / 2 - popupSize.X / 2, rowSize.Y / 2 + popupSize.Y / 2 - 12, 0);
        // Subtracting the row's position turns the transformed corner into a world offset, which
        // is added to where the pop-up already stands.
        popup.SetPosition(popup.Transform.Position + row.transform.TransformPoint(corner) - row.transform.Position);
    }

    private void OnReportPressed()
    {
        // The message is captured at the press, so a later change of target does not alter what is
        // reported; presses during a running report are ignored.
        if (TargetEntryData is { } message && reportFiber.IsTerminated)
            reportFiber.Start(Report(message));
    }

    private IEnumerator Report(IChatMessage message)
    {
        var sure = new EnumeratorResult<bool>();
        yield return dialogDisplayer.ShowConfirmationDialog(
            L.Get("Report Message"),
            L.Get("Are you sure you want to report this message? Reporting the message will remove it from your chat."),
            sure
        );
        if (!sure.value)
            yield break;
        chat.ReportMessage(message);
        ChatMessageReported();
    }
}
