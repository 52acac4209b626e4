using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A teammate's request, with the button that helps it and what helping earned.</summary>
public interface IOtherRequestChatListEntry : IRequestChatListEntry
{
    event Action HelpPressed;

    /// <summary>Where a tutorial points.</summary>
    UIElement HelpButtonUiElement { get; }

    void EnableDonateButton();

    void GrayOutDonateButton();

    IRewardWidget GetRewardWidget();
}
