using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>Makes the chat content's list and report pop-up controllers.</summary>
public interface IChatWidgetControllersFactory
{
    IChatListWidgetController CreateChatListWidgetController(IListWidget chatListWidget);

    IReportChatMessagePopupWidgetController CreateReportChatMessagePopupWidgetController(
        Transform parentTransform,
        IChatListWidgetController listWidgetController
    );
}
