/*
 * Gives chat buttons access to the UI element on their own object.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IChatContentButton"/>
public abstract class ChatContentButtonBase : Component, IChatContentButton
{
    public UIElement UiElement => Require<UIElement>();
}
