using Orvelind.Engine.Animation;

namespace CorvaneModules.Skeletal;

public static partial class SpineExtensions
{
    /// <summary>The time of an event that the animation does not have.</summary>
    public const float NoEvent = -1;

    /// <summary>The event keys in order of time; none for an unknown animation.</summary>
    public static IReadOnlyList<SkeletonEvent> GetEvents(this SkeletonPlayer spine, string animation) =>
        spine.GetAnimation(animation)?.Events ?? [];

    /// <summary>The time of the last key of that name, or <see cref="NoEvent"/>.</summary>
    public static float GetEventTime(this SkeletonPlayer spine, string animation, string eventName) =>
        spine.GetEvents(animation).LastOrDefault(key => key.Name == eventName)?.Time ?? NoEvent;

    public static List<float> GetEventTimings(this SkeletonPlayer spine, string animation, string eventName) =>
        [.. spine.GetEvents(animation).Where(key => key.Name == eventName).Select(key => key.Time)];

    public static IEnumerator PlayUntilEvent(this SkeletonPlayer spine, string anim, string eventName)
    {
        yield return ListenFor(spine.PlayAnimation(0, anim, loop: false, forceUpdate: true), eventName);
    }

    /// <summary>Waits for an event of whatever plays on track 0; ends at once when nothing does.</summary>
    public static IEnumerator WaitForEvent(this SkeletonPlayer spine, string eventName)
    {
        if (spine.Tracks.Current(0) is { } entry)
            yield return ListenFor(entry, eventName);
    }

    /// <summary>Reports how long track 0 has to go until the time of an event, then waits for it to get there.</summary>
    public static IEnumerator WaitUntilEvent(
        this SkeletonPlayer spine,
        string anim,
        string eventName,
        Action<float>? duration
    )
    {
        var eventTime = spine.GetEventTime(anim, eventName);
        if (eventTime == NoEvent || spine.Tracks.Current(0) is not { } entry)
            yield break;
        duration?.Invoke(eventTime - entry.Time);
        while (entry.Time < eventTime && spine.Tracks.Current(0) == entry)
            yield return null;
    }

    /// <summary>Plays once from an event and returns its time; without that event, plays nothing and returns 0.</summary>
    public static float PlayStartingFromEvent(this SkeletonPlayer spine, string anim, string startEvent)
    {
        var start = spine.GetEventTime(anim, startEvent);
        if (start == NoEvent)
            return 0;
        spine.PlayFrom(anim, start, loop: false);
        return start;
    }

    public static string GetRandomStartOfLoopEventName(this SkeletonPlayer spine, string animationName) =>
        spine.PickEventName(animationName, name => name.EndsWith("start", StringComparison.Ordinal), random: true);

    public static string GetEndOfLoopEventName(
        this SkeletonPlayer spine,
        string animationName,
        string? startOfLoopName,
        bool getRandomIfMultiple
    )
    {
        if (string.IsNullOrEmpty(startOfLoopName))
            return "";
        var stem = startOfLoopName.Replace("start", "");
        return spine.PickEventName(
            animationName,
            name => name.Contains(stem) && name.Contains("end"),
            getRandomIfMultiple
        );
    }

    private static string PickEventName(
        this SkeletonPlayer spine,
        string animation,
        Func<string, bool> acceptsLowerCase,
        bool random
    )
    {
        var keys = spine.GetEvents(animation).Where(key => acceptsLowerCase(key.Name.ToLowerInvariant())).ToList();
        return keys.Count == 0 ? "" : keys[random ? SharedRandom.Range(0, keys.Count) : 0].Name;
    }

    private static TrackEntry PlayFrom(this SkeletonPlayer spine, string anim, float time, bool loop)
    {
        var entry = spine.PlayAnimation(0, anim, loop, forceUpdate: true);
        entry.Time = time;
        spine.Advance(0);
        return entry;
    }

    private static IEnumerator ListenFor(TrackEntry entry, string eventName)
    {
        var heard = false;
        TrackEventHandler listener = (_, _, raised) => heard |= raised.Name == eventName;
        entry.EventRaised += listener;
        yield return new Fiber.OnExit(() => entry.EventRaised -= listener);
        while (!heard)
            yield return null;
    }
}
