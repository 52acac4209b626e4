using Orvelind.Engine.Animation;

namespace CorvaneModules.Skeletal;

public static partial class SpineExtensions
{
    /// <summary>Sweeps a stretch of an animation along a curve, as often as asked within the duration.</summary>
    public static IEnumerator PlayTimeline(
        this SkeletonPlayer spine,
        string anim,
        float startTime,
        float endTime,
        float duration,
        float repeatCount,
        Curve? animationCurve
    )
    {
        var entry = spine.PlayAnimation(0, anim, loop: true, forceUpdate: true);
        var current = startTime;
        var hook = spine.SteerTime(entry, _ => current);
        yield return new Fiber.OnExit(() =>
        {
            spine.Posed -= hook;
            entry.Time = current;
        });
        yield return FiberAnimation.Animate(
            duration,
            animationCurve,
            t =>
                current = Maths.LerpUnclamped(
                    startTime,
                    endTime,
                    repeatCount > 1 ? Maths.Repeat(repeatCount * t, 1) : t
                )
        );
    }

    public static IEnumerator PlayTimeline(
        this SkeletonPlayer spine,
        string anim,
        string startEvent,
        string endEvent,
        float duration,
        float repeatCount,
        Curve? animationCurve
    )
    {
        var (start, end) = (spine.GetEventTime(anim, startEvent), spine.GetEventTime(anim, endEvent));
        if (start != NoEvent && end != NoEvent)
            yield return spine.PlayTimeline(anim, start, end, duration, repeatCount, animationCurve);
    }

    /// <summary>Loops between two events for a duration, or until terminated when the duration is 0 or less.</summary>
    public static IEnumerator PlayLoopBetweenEvents(
        this SkeletonPlayer spine,
        string anim,
        string startEvent,
        string endEvent,
        float duration
    )
    {
        var (start, end) = (spine.GetEventTime(anim, startEvent), spine.GetEventTime(anim, endEvent));
        if (start == NoEvent || end == NoEvent || startEvent == endEvent)
            yield break;

        var hook = spine.LoopRange(anim, start, end);
        yield return new Fiber.OnExit(() => spine.Posed -= hook);
        for (var left = duration; duration <= 0 || left > 0; left -= Time.Delta)
            yield return null;
    }

    /// <summary>Loops a stretch of an animation on track 0 until the returned hook is taken off the player.</summary>
    internal static Action<SkeletonPlayer> LoopRange(this SkeletonPlayer spine, string anim, float start, float end) =>
        spine.SteerTime(
            spine.PlayFrom(anim, start, loop: true),
            time => start + WrapMode.Loop.Fold(time - start, end - start)
        );

    private static Action<SkeletonPlayer> SteerTime(
        this SkeletonPlayer spine,
        TrackEntry entry,
        Func<float, float> steer
    )
    {
        Action<SkeletonPlayer> hook = player =>
        {
            entry.Time = steer(entry.Time);
            // Posed again, or the frame that ran past the stretch would be the one that is drawn.
            player.Tracks.Pose();
        };
        spine.Posed += hook;
        return hook;
    }
}
