using Orvelind.Engine.Animation;

namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>The few ways the loading screens drive a skeleton, always on track 0.</summary>
public static class SkeletalExtensions
{
    private const int Track = 0;

    /// <summary>Plays an animation and shows its first pose at once; returns its length in seconds.</summary>
    public static TrackEntry PlayAnimation(this SkeletonPlayer player, string animation, bool loop, bool forceUpdate)
    {
        var entry = player.Tracks.Play(Track, animation, loop);
        if (forceUpdate)
            player.Advance(0);
        return entry;
    }

    /// <summary>Shows the last pose of an animation and holds it.</summary>
    public static void SetToAnimationEndTimeInstantly(this SkeletonPlayer player, string animation)
    {
        var entry = player.Tracks.Play(Track, animation, loop: false);
        entry.Time = entry.Animation.Duration;
        entry.TimeScale = 0;
        player.Advance(0);
    }
}
