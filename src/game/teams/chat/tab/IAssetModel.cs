using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>Fresh copies of the chat's templates, from the team bundle.</summary>
public interface IAssetModel
{
    ITabButton CreateChatTabButton();

    ITabContent CreateChatTabContent();

    ChatListEntryBase CreateMyPlainChatMessage();

    ChatListEntryBase CreateOtherPlainChatMessage();

    ChatListEntryBase CreateSystemChatMessage();

    IReportChatMessagePopupWidget CreateReportChatMessagePopup();
}
