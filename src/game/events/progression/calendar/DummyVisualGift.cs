namespace CorvaneModules.LevelCalendar;

/// <summary>The plain gift of a period that brings no themed one: it shows, waits for a tap and goes.</summary>
public sealed class DummyVisualGift : Moravel.BaseVisualGift, ILevelCalendarVisualGift
{
    public void InitializeVisualDayInfo(IVisualDay visualDay) { }
}
