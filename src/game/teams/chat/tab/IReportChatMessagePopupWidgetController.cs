using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The pop-up that reports a teammate's line.</summary>
public interface IReportChatMessagePopupWidgetController : IPopupWidgetController
{
    event Action ChatMessageReported;
}
