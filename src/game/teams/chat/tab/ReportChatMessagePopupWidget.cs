/*
 * Turns a press of the pop-up's report button into ReportMessagePressed, which the pop-up's
 * controller subscribes to and clears.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IReportChatMessagePopupWidget"/>
public sealed class ReportChatMessagePopupWidget : PopupWidget, IReportChatMessagePopupWidget
{
    public event Action ReportMessagePressed = delegate { };

    /// <summary>Bound to the report button.</summary>
    public void Report(UIEvent? uiEvent) => ReportMessagePressed();
}
