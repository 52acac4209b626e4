/*
 * Fills in the remove-member parts of the pop-up base class: which widget to create, which rows
 * may open it and how its button is wired. A press arrives as the widget's plain event and leaves
 * as an event that carries the member.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Opens the remove pop-up beside a member's row, for the owner and for others' rows only.</summary>
public sealed class RemoveMemberPopupWidgetController(
    Transform parentTransform,
    IListWidgetController<ITeamUser> listWidgetController,
    IPopupWidgetProvider popupWidgetProvider,
    ITeamUserAccount teamUserAccount
) : PopupWidgetControllerBase<ITeamUser>(parentTransform, listWidgetController), IRemoveMemberPopupWidgetController
{
    private readonly RemoveMemberEvaluator removeMemberEvaluator = new(teamUserAccount);

    public event Action<ITeamUser> RemoveMemberPressed = delegate { };

    protected override IPopupWidget CreateWidget() => popupWidgetProvider.CreateRemoveMemberPopup();

    protected override void SetPopupWidgetEventHandlers(IPopupWidget popupWidget) =>
        ((IRemoveMemberPopupWidget)popupWidget).RemoveMemberPressed += OnRemoveMemberPressed;

    /// <summary>
    /// For an owner whose Id is "7", the row with Id "7" is refused and the other rows are allowed;
    /// for a player who isn't the owner, each row is refused.
    /// </summary>
    protected override bool CanShowPopupForEntry(ITeamUser entryData) =>
        removeMemberEvaluator.CanRemoveMember(entryData);

    protected override void ClearPopupWidgetEventHandlers(IPopupWidget popupWidget) =>
        ((IRemoveMemberPopupWidget)popupWidget).RemoveMemberPressed -= OnRemoveMemberPressed;

    private void OnRemoveMemberPressed()
    {
        // A press without a target entry is dropped, so subscribers don't have to handle a missing
        // member.
        if (TargetEntryData is { } member)
            RemoveMemberPressed(member);
    }
}
