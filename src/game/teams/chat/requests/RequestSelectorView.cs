/*
 * Forwards presses as events and leaves the placing of the choices to the game's extension. It
 * keeps no selection itself: the controller that listens decides when Request is enabled and when
 * the view closes.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IRequestSelectorView"/>
[Authored]
public sealed class RequestSelectorView : ExtensibleView<IRequestSelectorViewExtension>, IRequestSelectorView
{
    public UIInstantiator requestButtonInstantiator = null!;

    /// <summary>
    /// The events start with an empty handler, so a press with no listener needs no null check.
    /// </summary>
    public event Action RequestPressed = delegate { };
    public event Action InfoPressed = delegate { };
    public event Action ClosePressed = delegate { };

    private DisableableButton RequestButton => requestButtonInstantiator.InstanceOf<DisableableButton>();

    /// <summary>
    /// Without an extension the call does nothing, and the choices are not placed.
    /// </summary>
    public void SetupButtons(List<IRequestSelectButtonController> buttons) => Extension?.SetupButtons(buttons);

    public void DisableRequestButton() => RequestButton.SetDisabled();

    public void EnableRequestButton() => RequestButton.SetEnabled();

    /// <summary>Bound to the Request button.</summary>
    public void Request(UIEvent? uiEvent) => RequestPressed();

    /// <summary>Bound to the info button.</summary>
    public void Info(UIEvent? uiEvent) => InfoPressed();

    /// <summary>Bound to the close button.</summary>
    public void CloseClicked(UIEvent? uiEvent) => ClosePressed();
}
