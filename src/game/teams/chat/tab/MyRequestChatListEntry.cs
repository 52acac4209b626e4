/*
 * Passes presses of the row's claim button on through ClaimPressed, and makes that button on first
 * use when it is to be grayed or set back to its default look.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IMyRequestChatListEntry"/>
[Authored]
public class MyRequestChatListEntry : RequestChatListEntry, IMyRequestChatListEntry
{
    /// <summary>
    /// May be unset; both button methods then do nothing.
    /// </summary>
    public UIInstantiator? claimButtonInstantiator;

    public event Action ClaimPressed = delegate { };

    public void GrayOutClaimButton() => Made<GrayableButton>(claimButtonInstantiator)?.SetGrayed();

    public void EnableClaimButton() => Made<GrayableButton>(claimButtonInstantiator)?.SetDefault();

    /// <summary>Bound to the claim button.</summary>
    public void Claim(UIEvent? uiEvent) => ClaimPressed();
}
