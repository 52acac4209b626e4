/*
 * Finds the entry for a Health's hit points and plays it on track 0. The first value is posed at
 * once, and later changes go through Run to the same lookup. PlayAnimationOnSpine then jumps to
 * the animation's end, plays it once, or starts a fiber that plays into a loop.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays an animation for each number of hit points, which may end in a loop between two of its events.</summary>
public sealed class VisualHealthLoopSpine : VisualBaseSpine<Health>
{
    private readonly Fiber animFiber = new();

    [Authored]
    private AnimationInfo[] animations = [];

    private Health component = null!;

    public void PlayAnimationForHitPoints(int hitPoints, bool instant) =>
        PlayAnimationOnSpine(GetAnimationInfoForHitPoints(hitPoints), instant);

    /// <summary>
    /// The number must match exactly: with entries for 3 and 1, a piece at 2 gets null.
    /// </summary>
    public AnimationInfo? GetAnimationInfoForHitPoints(int hitPoints) =>
        Array.Find(animations, entry => entry.HitPoints == hitPoints);

    /// <summary>Without an entry the running loop, if any, goes on.</summary>
    public void PlayAnimationOnSpine(AnimationInfo? info, bool instant)
    {
        if (info is null)
            return;
        // A loop fiber left running would go on driving the track under the new animation.
        animFiber.Terminate();
        if (instant)
            spine.SetToAnimationEndTimeInstantly(0, info.Animation);
        else if (!info.HasLoop)
            spine.PlayAnimation(0, info.Animation, loop: false);
        else
            animFiber.Start(spine.PlayIntoLoop(info.Animation, info.LoopStartEvent, info.LoopEndEvent));
    }

    protected override void OnCreated(Health health)
    {
        component = health;
        health.HealthChanged += OnHealthChanged;
        PlayAnimationForHitPoints(health.Hitpoints, instant: true);
    }

    protected override void OnDestroyed()
    {
        component.HealthChanged -= OnHealthChanged;
        animFiber.Terminate();
    }

    private void OnHealthChanged(Health health)
    {
        // Copied now, so that the queued playback shows this change even if the hit points have
        // moved on before it runs.
        var hitPoints = health.Hitpoints;
        Run(() => PlayAnimationForHitPoints(hitPoints, instant: false));
    }

    /// <summary>What is played on reaching a number of hit points.</summary>
    [Authored]
    public sealed class AnimationInfo
    {
        public int hitPoints;

        [SkeletonAnimationName]
        public string animation = "";

        [SkeletonEventName]
        public string loopStartEvent = "";

        [SkeletonEventName]
        public string loopEndEvent = "";

        public int HitPoints => hitPoints;

        public string Animation => animation;

        public string LoopStartEvent => loopStartEvent;

        public string LoopEndEvent => loopEndEvent;

        /// <summary>
        /// The start event alone decides this; an entry with only an end event plays once.
        /// </summary>
        public bool HasLoop => !string.IsNullOrEmpty(loopStartEvent);
    }
}
