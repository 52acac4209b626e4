using CorvaneModules.SeasonPass;
using Orvelind.Engine.Animation;

namespace Moravel.SeasonPass;

/// <summary>The chest's moods: it bounces while it can be claimed, sits still before, and lies open once claimed.</summary>
public sealed class SeasonPassChestViewExtension : Component, SeasonPassChestView.IExtension
{
    public void PlayReadyAnimation(SkeletonPlayer skeletonAnimation, bool loop) =>
        skeletonAnimation.Tracks.Play(0, "Ready", loop);

    public void PlayStillClosedAnimation(SkeletonPlayer skeletonAnimation, bool loop) =>
        skeletonAnimation.Tracks.Play(0, "Still_Closed", loop);

    /// <summary>Straight to the open pose: the lid is off at once, with no opening played.</summary>
    public void OpenChest(SkeletonPlayer skeletonAnimation)
    {
        var entry = skeletonAnimation.Tracks.Play(0, "Still_Peek", false);
        entry.Time = entry.Animation.Duration;
    }
}
