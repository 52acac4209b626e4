using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>The pop-up beside a teammate's line that reports it.</summary>
public interface IReportChatMessagePopupWidget : IPopupWidget
{
    event Action ReportMessagePressed;
}
