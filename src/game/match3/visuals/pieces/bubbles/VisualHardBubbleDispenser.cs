/*
 * Keeps a fountain's looping idle on a shared clock and interrupts it for landings and neighbour
 * hits. Each one-shot replaces track 0 and queues an idle behind it. The Started event then puts
 * that idle back in phase, so timing is handled in one place. OnCreated attaches the handlers and
 * OnDestroyed detaches them from the same objects.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A bubble fountain that bobs in step with its neighbours' columns and flinches at hits beside it.</summary>
public sealed class VisualHardBubbleDispenser : VisualBaseSpine<NeighborHittable>
{
    /// <summary>Seconds of idle phase spread over the board's width, so that a row of fountains ripples.</summary>
    public const float IDLE_ANIMATION_OFFSET = 5;

    /// <summary>The board position, in board units, whose fountains have no shift.</summary>
    private const float PhaseCentre = 600;

    /// <summary>
    /// Board width over which the shift runs through the full IDLE_ANIMATION_OFFSET.
    /// </summary>
    private const float PhaseSpan = 1200;

    [Authored, Required, SkeletonAnimationName]
    private string[] idleAnimations = [];

    [Authored, Required, SkeletonAnimationName]
    private string[] neighborHitAnimations = [];

    [Authored, Required, SkeletonAnimationName]
    private string[] gravityLandAnimations = [];

    private NeighborHittable neighborHittable = null!;
    private GravityLandable? gravityLandable;

    /// <summary>A piece is bound before the level puts it in its cell, so the first idle takes its phase a frame late.</summary>
    private bool isPhasePending;

    protected override void OnCreated(NeighborHittable neighborHittable)
    {
        this.neighborHittable = neighborHittable;
        gravityLandable = visualEntity.GetComponent<GravityLandable>();
        gravityLandable?.Landed += OnLanded;
        neighborHittable.NeighborHitted += OnNeighborHit;
        // Attached before the first idle is played, so that its start is heard too.
        spine.Tracks.Started += OnAnimationStarted;

        isPhasePending = false;
        // A collect goal is shown as a still picture, the last frame of a flinch, with no idle and
        // no pending phase.
        if (neighborHittable.Entity.HasComponent<CollectGoal>())
        {
            if (GetNeighborHitAnimation() is { } pose)
                spine.SetToAnimationEndTimeInstantly(0, pose);
            return;
        }
        if (GetIdleAnimation() is { } idle)
            spine.PlayAnimation(0, idle, loop: true, forceUpdate: true);
        isPhasePending = true;
    }

    protected override void OnUpdate()
    {
        if (!isPhasePending)
            return;
        isPhasePending = false;
        // A hit or landing may have replaced the idle by now. Such an animation must keep its own
        // time, and the idle queued behind it is shifted when it starts.
        if (spine.Tracks.Current(0) is { } entry && IsIdleAnimation(entry.Animation.Name))
            SetAnimationOffsetByPosition(entry);
    }

    protected override void OnDestroyed()
    {
        gravityLandable?.Landed -= OnLanded;
        neighborHittable.NeighborHitted -= OnNeighborHit;
        spine.Tracks.Started -= OnAnimationStarted;
    }

    public void OnLanded()
    {
        if (GetGravityLandAnimation() is { } landing)
            Run(() => PlayOneShotAnimationAndReturnToIdle(landing));
    }

    public void OnNeighborHit(Hittable hittable)
    {
        if (GetNeighborHitAnimation() is { } flinch)
            Run(() => PlayOneShotAnimationAndReturnToIdle(flinch));
    }

    /// <summary>
    /// Played without looping, so that the queued idle can take over. If there are no idles,
    /// nothing is queued.
    /// </summary>
    public void PlayOneShotAnimationAndReturnToIdle(string animation)
    {
        spine.PlayAnimation(0, animation, loop: false);
        if (GetIdleAnimation() is { } idle)
            spine.AddAnimationInQueue(0, idle, loop: true, delay: 0);
    }

    /// <summary>
    /// Null for a missing or empty list, which callers take as nothing to play.
    /// </summary>
    public static string? GetRandomAnimationFromArray(string[]? animations) =>
        animations is { Length: > 0 } ? animations.PickAny() : null;

    public bool IsIdleAnimation(string? animation) =>
        !string.IsNullOrEmpty(animation) && Array.IndexOf(idleAnimations, animation) >= 0;

    public string? GetIdleAnimation() => GetRandomAnimationFromArray(idleAnimations);

    public string? GetNeighborHitAnimation() => GetRandomAnimationFromArray(neighborHitAnimations);

    public string? GetGravityLandAnimation() => GetRandomAnimationFromArray(gravityLandAnimations);

    private void OnAnimationStarted(TrackMixer tracks, int track)
    {
        // One-shots pass through here as well and are left to run from their beginning.
        if (tracks.Current(track) is { } entry && IsIdleAnimation(entry.Animation.Name))
            SetAnimationOffsetByPosition(entry);
    }

    /// <summary>Puts every fountain on one clock, shifted by its column.</summary>
    private void SetAnimationOffsetByPosition(TrackEntry entry)
    {
        if (visualEntity.GetComponent<Transform2d>() is not { } transform)
            return;
        // X 0 runs 2.5 seconds ahead of the clock, X 600 on it and X 1200 2.5 seconds behind. The
        // time comes from the clock and not from when the idle began, so a fountain returning from
        // a hit falls back into step.
        entry.Time = Time.Now + IDLE_ANIMATION_OFFSET * (PhaseCentre - transform.Position.X) / PhaseSpan;
        // Advancing by zero applies the new time to the pose without moving it further.
        spine.Advance(0);
    }
}
