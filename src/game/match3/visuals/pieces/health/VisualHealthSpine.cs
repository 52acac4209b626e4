/*
 * Picks an animation by hit points less one, so 3 hit points play animations[2]. The value at
 * creation is posed at the animation's end, and later changes play it once.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays one animation for each number of hit points, the first for one.</summary>
public sealed class VisualHealthSpine : VisualBaseSpine<Health>
{
    [Authored, SkeletonAnimationName]
    private string[] animations = [];

    private Health component = null!;

    protected override void OnCreated(Health health)
    {
        component = health;
        health.HealthChanged += OnHealthChanged;
        // Zero hit points give index -1, for which ElementAtOrDefault returns null as it does past
        // the end, so the pose is left alone.
        if (animations.ElementAtOrDefault(health.Hitpoints - 1) is { } animation)
            spine.SetToAnimationEndTimeInstantly(0, animation);
    }

    protected override void OnDestroyed() => component.HealthChanged -= OnHealthChanged;

    private void OnHealthChanged(Health health)
    {
        if (animations.ElementAtOrDefault(health.Hitpoints - 1) is { } animation)
            Run(() => spine.PlayAnimation(0, animation, loop: false));
    }
}
