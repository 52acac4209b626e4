/*
 * Hangs each day's object on an authored pivot and remembers the placed days, over which the two
 * unlock routines then run. SetVisualDay has to come before those routines, because they see only
 * the days it has added.
 */
using CorvaneModules.LevelCalendar;

namespace Moravel.LevelCalendar.Valentines;

/// <summary>The Valentine's board: a fixed place for each day; a day without a place is left out.</summary>
public sealed class ValentinesViewExtension : Component, ILevelCalendarViewExtension
{
    [Authored]
    private List<Transform> dayPivots = [];

    private readonly List<IVisualDay> visualDays = [];

    public void Initialize() { }

    public void SetVisualDay(IVisualDay visualDay)
    {
        // A day without state becomes -1 and fails the range check below, just as an index past
        // the last pivot does.
        var index = visualDay.DayViewState?.DayIndex ?? -1;
        if (index < 0 || index >= dayPivots.Count)
            return;
        var pivot = dayPivots[index];
        var day = visualDay.GetDayObject;
        day.Transform.SetParent(pivot, keepWorld: false);
        day.SetLayerRecursively(pivot.SceneObject.Layer);
        day.Transform.LocalPosition = Vector3.Zero;
        visualDays.Add(visualDay);
    }

    public void FinalizeLayout() { }

    public IEnumerator PrepareUnlockedDays(int fromIndex, int toIndex) =>
        ThemeRoutines.EachInRange(visualDays, fromIndex, toIndex, day => day.PlayPreUnlockedEffect());

    public IEnumerator AnimateUnlockedDays(int fromIndex, int toIndex) =>
        ThemeRoutines.EachInRange(visualDays, fromIndex, toIndex, day => day.PlayUnlockedEffect());
}
