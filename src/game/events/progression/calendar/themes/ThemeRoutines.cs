using CorvaneModules.LevelCalendar;
using Orvelind.Engine.Animation;

namespace Moravel.LevelCalendar;

/// <summary>What the calendar's themes do alike: days that came due in turn, and a tool tip that pops in.</summary>
public static class ThemeRoutines
{
    public const float ToolTipSeconds = 0.35f;

    /// <summary>The effect of each day whose index lies in the range, both ends included, in the order they were placed.</summary>
    public static IEnumerator EachInRange(
        IReadOnlyList<IVisualDay> days,
        int fromIndex,
        int toIndex,
        Func<IVisualDay, IEnumerator> effect
    )
    {
        foreach (var day in days.ToList())
            if (day.DayViewState is { DayIndex: var index } && index >= fromIndex && index <= toIndex)
                yield return effect(day);
    }

    /// <summary>Scales a tool tip along its two curves.</summary>
    public static IEnumerator ToolTipIn(Transform? visual, Curve? scaleX, Curve? scaleY)
    {
        if (visual is null)
            yield break;
        yield return FiberAnimation.Animate(
            ToolTipSeconds,
            t =>
                visual.LocalScale = new Vector3(
                    FiberAnimation.Interpolate(t, scaleX),
                    FiberAnimation.Interpolate(t, scaleY),
                    1
                )
        );
    }

    /// <summary>Plays an animation on track 0 without forcing a pose, when the skeleton has it.</summary>
    public static bool Play(SkeletonPlayer? skeleton, string? animation, bool loop = true)
    {
        if (skeleton is null || !CorvaneModules.Skeletal.SpineExtensions.HasAnimation(skeleton, animation))
            return false;
        CorvaneModules.Skeletal.SpineExtensions.PlayAnimation(skeleton, 0, animation!, loop);
        return true;
    }

    /// <summary>Queues an animation on track 0 after the current one, when the skeleton has it.</summary>
    public static bool Queue(SkeletonPlayer? skeleton, string? animation, bool loop = true)
    {
        if (skeleton is null || !CorvaneModules.Skeletal.SpineExtensions.HasAnimation(skeleton, animation))
            return false;
        CorvaneModules.Skeletal.SpineExtensions.AddAnimationInQueue(skeleton, 0, animation!, loop);
        return true;
    }

    public static bool Has(SkeletonPlayer? skeleton, string? animation) =>
        skeleton is not null && CorvaneModules.Skeletal.SpineExtensions.HasAnimation(skeleton, animation);
}
