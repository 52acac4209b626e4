/*
 * Runs a bubble's waiting loop on its own manual fiber: a static pose, a random wait, one idle
 * animation, then the pose again. OnCreated starts the loop, OnUpdate steps it and OnDestroyed
 * ends it. A health change after the first frame sets wasHitted, which stops further breaths, and
 * spawns the pop effect.
 */
using CorvaneModules.EffectPoolModule;
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A bubble that breathes now and then while it waits, and bursts when it is hit.</summary>
public sealed class VisualBubble : VisualBaseSpine<BoardPosition, Health>
{
    private readonly Fiber animFiber = new(FiberBucket.Manual);

    [Authored, Required, SkeletonAnimationName]
    private string staticAnimation = "";

    [Authored, Required, SkeletonAnimationName]
    private string idleAnimation = "";

    [Authored]
    private float idleAnimationScale = 1;

    [Authored]
    private float minIdleInterval = 3;

    [Authored]
    private float maxIdleInterval = 15;

    /// <summary>
    /// When set, the piece shows its goal image and the waiting loop never starts.
    /// </summary>
    [Authored]
    private bool isLevelEditorPiece = false;

    private Health health = null!;
    /// <summary>
    /// Read by the fiber loop; cleared on each binding so that a reused look breathes again.
    /// </summary>
    private bool wasHitted;
    private VisualCollectGoalImage? collectGoalImg;

    protected override void OnCreated(BoardPosition boardPosition, Health health)
    {
        this.health = health;
        health.HealthChanged += OnHealthChanged;
        wasHitted = false;
        collectGoalImg = SceneObject.Get<VisualCollectGoalImage>();

        // The last bubble to use this look may have burst in mid-breath.
        animFiber.Terminate();
        if (isLevelEditorPiece)
        {
            collectGoalImg?.Show(true);
            return;
        }
        collectGoalImg?.Show(false);
        spine.Tracks.Clear(0);
        // Sets the pose at time 0 outright, so nothing of the previous bubble's animation shows.
        spine.SetToAnimationTimeInstantly(0, staticAnimation, 0);
        animFiber.Start(UpdateAnimations());
    }

    protected override void OnDestroyed()
    {
        animFiber.Terminate();
        health.HealthChanged -= OnHealthChanged;
    }

    protected override void OnUpdate()
    {
        // The fiber is in the manual bucket, so without this call the waits would not advance.
        if (!animFiber.IsTerminated)
            animFiber.Step();
    }

    private IEnumerator UpdateAnimations()
    {
        while (!wasHitted)
        {
            yield return FiberHelper.Wait(SharedRandom.Range(minIdleInterval, maxIdleInterval));
            // The hit may have come during the wait of up to maxIdleInterval seconds, so the loop
            // condition alone would let one more breath start.
            if (wasHitted)
                yield break;
            yield return PlayIdleAnimation();
            spine.PlayAnimation(0, staticAnimation, loop: false);
            yield return null;
        }
    }

    private IEnumerator PlayIdleAnimation()
    {
        spine.Tracks.ClearAll();
        var entry = spine.PlayAnimation(0, idleAnimation, loop: false);
        entry.TimeScale = idleAnimationScale;
        // A two-second animation at a scale of 0.5 takes 4 seconds. At 0 or below, the wait uses 1
        // and so avoids dividing by zero.
        var scale = idleAnimationScale > 0 ? idleAnimationScale : 1;
        yield return FiberHelper.Wait(entry.Animation.Duration / scale);
    }

    private void OnHealthChanged(Health health)
    {
        // The level sets a bubble's strength while the board is built; that is no hit.
        if (IsFirstFrame)
            return;
        // The new value is not looked at, so a change in either direction counts as a hit.
        wasHitted = true;
        Run(SpawnEffect);
    }

    private void SpawnEffect()
    {
        var transform = SceneObject.Transform;
        var effect = EffectPool.Instance.SpawnEffect(EffectPool.BubblePopEffect, transform.Position, SceneObject.Layer);
        effect?.Transform.LocalScale = Vector3.One * transform.WorldScale.X;
    }
}
