/*
 * Starts and queues animations on the player's tracks and hands back the entry, so that callers
 * can time or steer it. Where a pose must show at once, the skeleton is first reset and the tracks
 * are then advanced, by 0 or by the time to jump to. That step works on the whole player, so
 * forcing one track poses the others again too. The lookups return null for an unknown animation.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.Skeletal;

/// <summary>The game's ways of starting, queueing, timing and looping the animations of a skeleton.</summary>
public static partial class SpineExtensions
{
    /// <summary>With <paramref name="forceUpdate"/> the first pose shows in this very frame, without a cross-fade.</summary>
    public static TrackEntry PlayAnimation(
        this SkeletonPlayer spine,
        int track,
        string animation,
        bool loop,
        bool forceUpdate = false
    )
    {
        var entry = spine.Tracks.Play(track, animation, loop);
        if (forceUpdate)
        {
            entry.SkipMix();
            spine.ProgressAnimationBySeconds(0);
        }
        return entry;
    }

    public static TrackEntry AddAnimationInQueue(
        this SkeletonPlayer spine,
        int track,
        string animation,
        bool loop,
        float delay = 0,
        bool forceUpdate = false
    )
    {
        var entry = spine.Tracks.Queue(track, animation, loop, delay);
        // Unlike PlayAnimation, this leaves the entry's mix in place.
        if (forceUpdate)
            spine.ProgressAnimationBySeconds(0);
        return entry;
    }

    public static TrackEntry SetToAnimationTimeInstantly(
        this SkeletonPlayer spine,
        int track,
        string animation,
        float time
    )
    {
        var entry = spine.Tracks.Play(track, animation, loop: false);
        entry.SkipMix();
        // The jump is an advance from the start of the new entry, so animations on other tracks
        // move ahead by the same time.
        spine.ProgressAnimationBySeconds(time);
        return entry;
    }

    public static TrackEntry SetToAnimationEndTimeInstantly(this SkeletonPlayer spine, int track, string animation) =>
        spine.SetToAnimationTimeInstantly(track, animation, spine.Skeleton.Data.RequireAnimation(animation).Duration);

    /// <summary>Moves every track on at once, starting from the setup pose.</summary>
    public static void ProgressAnimationBySeconds(this SkeletonPlayer spine, float seconds)
    {
        // Without the reset, whatever the current animations do not key would keep its value from
        // an earlier pose.
        spine.SetToSetupPose();
        spine.Advance(seconds);
    }

    public static void SetToSetupPose(this SkeletonPlayer spine) => spine.Skeleton.ResetPose();

    public static bool HasAnimation(this SkeletonPlayer spine, string? animation) =>
        spine.GetAnimation(animation) is not null;

    public static SkeletonClip? GetAnimation(this SkeletonPlayer spine, string? animation) =>
        spine.Skeleton.Data.FindAnimation(animation);

    /// <summary>
    /// Does nothing when the skeleton is null or has no such slot.
    /// </summary>
    public static void TrySetSlotColor(this Skeleton? skeleton, string slotName, Color color) =>
        skeleton?.FindSlot(slotName)?.Color = color;

    /// <summary>
    /// Showing a slot sets it to white, so a tint it had before is not brought back.
    /// </summary>
    public static void TryShowSlot(this Skeleton? skeleton, string slotName, bool show) =>
        skeleton.TrySetSlotColor(slotName, show ? Color.White : Color.Clear);
}
