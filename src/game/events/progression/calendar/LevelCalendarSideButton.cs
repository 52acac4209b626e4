using CorvaneModules.BriskUi;

namespace CorvaneModules.LevelCalendar;

/// <summary>The time line of the calendar's side button and level-start badge.</summary>
[Authored]
public sealed class LevelCalendarSideButton : Component
{
    private UILabel timerText = null!;

    public void SetTimeLeft(string text) => timerText.text = text;
}
