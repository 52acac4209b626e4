using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>Fresh copies of the chat's templates, from the team bundle.</summary>
public interface IAssetModel
{
    IReportChatMessagePopupWidget CreateReportChatMessagePopup();

    IRequestSelectorView CreateRequestSelectorView();

    ITabButton CreateChatTabButton();

    ITabContent CreateChatTabContent();

    IChatListEntry CreateMyPlainChatMessage();

    IChatListEntry CreateOtherPlainChatMessage();

    IChatListEntry CreateSystemChatMessage();
}
