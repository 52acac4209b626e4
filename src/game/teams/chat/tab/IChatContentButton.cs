using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A button of the row below the chat: the line to write, or a request for help.</summary>
public interface IChatContentButton
{
    UIElement UiElement { get; }
}
