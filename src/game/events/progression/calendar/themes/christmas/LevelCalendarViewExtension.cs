using CorvaneModules.BriskUi;
using CorvaneModules.LevelCalendar;

namespace Moravel.LevelCalendar.Xmas;

/// <summary>The Christmas board: the days in a grid, put in order by names that sort as their indexes do.</summary>
public sealed class LevelCalendarViewExtension : Component, ILevelCalendarViewExtension
{
    /// <summary>The 26 letters, then the last again: a calendar of up to 31 days sorts in day order.</summary>
    public const string ORDER_BY_NAME_LOOKUP = "abcdefghijklmnopqrstuvwxyzzzzzz";

    [Authored]
    private UIGridLayout dayGrid = null!;

    private readonly List<IVisualDay> visualDays = [];

    /// <summary>A day past the table's end takes its last letter, rather than failing the whole calendar.</summary>
    public static string OrderName(int dayIndex) =>
        ORDER_BY_NAME_LOOKUP[Math.Clamp(dayIndex, 0, ORDER_BY_NAME_LOOKUP.Length - 1)].ToString();

    public void Initialize() { }

    public void SetVisualDay(IVisualDay visualDay)
    {
        var day = visualDay.GetDayObject;
        day.Transform.SetParent(dayGrid.Transform, keepWorld: false);
        day.SetLayerRecursively(dayGrid.SceneObject.Layer);
        day.Transform.LocalPosition = Vector3.Zero;
        day.Name = OrderName(visualDay.DayViewState?.DayIndex ?? 0);
        visualDays.Add(visualDay);
    }

    public void FinalizeLayout() => dayGrid.Layout();

    public IEnumerator PrepareUnlockedDays(int fromIndex, int toIndex) =>
        ThemeRoutines.EachInRange(visualDays, fromIndex, toIndex, day => day.PlayPreUnlockedEffect());

    public IEnumerator AnimateUnlockedDays(int fromIndex, int toIndex) =>
        ThemeRoutines.EachInRange(visualDays, fromIndex, toIndex, day => day.PlayUnlockedEffect());
}
