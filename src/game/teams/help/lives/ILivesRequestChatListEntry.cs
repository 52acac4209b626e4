using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>A lives row: its bar of the lives sent so far, made on first use.</summary>
public interface ILivesRequestChatListEntry
{
    ProgressBarWidget GetProgressBarWidget();
}
