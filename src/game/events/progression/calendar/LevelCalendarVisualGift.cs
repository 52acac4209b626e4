using CorvaneModules.CommonRewardFlows;

namespace CorvaneModules.LevelCalendar;

/// <summary>The gift shown while a day's gift is given; a theme may dress it for the day it comes from.</summary>
public interface ILevelCalendarVisualGift : IVisualGift
{
    /// <summary>Before the gift goes to the reward controller.</summary>
    void InitializeVisualDayInfo(IVisualDay visualDay);
}
