using Orvelind.Engine.Animation;

namespace CorvaneModules.Skeletal;

/// <summary>Plays a skeleton's animation in reverse.</summary>
public static class SpineHelper
{
    /// <summary>Runs down at one second a second; the time scale only sets where the run starts.</summary>
    public static IEnumerator PlayBackwards(SkeletonPlayer spine, string animName, float timeScale, bool loops)
    {
        spine.Tracks.ClearAll();
        var entry = spine.Tracks.Play(0, animName, loop: false);
        var start = entry.Animation.Duration / timeScale;
        // The entry only holds the track; the poses come from here.
        (entry.Time, entry.Mix, entry.TimeScale) = (start, 0, 0);

        var time = start;
        for (var playing = true; playing; )
        {
            entry.LastTime = 0;
            entry.Animation.Apply(spine.Skeleton, time);
            time -= Time.Delta;
            if (time < 0)
                (time, playing) = (start, loops);
            yield return null;
        }
        entry.Animation.Apply(spine.Skeleton, 0);
    }
}
