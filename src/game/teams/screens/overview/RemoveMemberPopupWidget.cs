/*
 * Turns a press on the remove button into an event without arguments; the widget doesn't know the
 * member, whom its controller adds.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IRemoveMemberPopupWidget"/>
public sealed class RemoveMemberPopupWidget : PopupWidget, IRemoveMemberPopupWidget
{
    public event Action RemoveMemberPressed = delegate { };

    /// <summary>Bound to the remove button.</summary>
    public void RemoveMember(UIEvent? uiEvent) => RemoveMemberPressed();
}
