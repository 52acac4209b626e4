/*
 * Drives track 0 of a skeleton by choosing a new animation whenever one completes. After a main
 * animation a break may follow by chance; after a break or a hit a main one comes next, so breaks
 * do not run back to back. A collect goal is set to the end pose of a main animation instead, and
 * completions start nothing on it.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays main animations at random, with now and then a break, and reacts to hits.</summary>
[Authored]
public sealed class VisualHittableRandomAnimationSpine : VisualBaseSpine<Hittable>
{
    private const float FirstPose = 0.01f;

    private float minInitialOffset = 0;

    private float maxInitialOffset = 0;

    [Required, SkeletonAnimationName]
    private string[] mainAnimations = [];

    [Required, SkeletonAnimationName]
    private string[] breakAnimations = [];

    [Required, SkeletonAnimationName]
    private string[] hitAnimations = [];

    private float chanceOfBreakAnim = 0;

    [NotAuthored]
    private Hittable component = null!;

    /// <summary>
    /// Cleared by Interrupt, so that the end of a break or hit leads back to a main animation.
    /// </summary>
    [NotAuthored]
    private bool isPlayingMainAnimation = true;

    [NotAuthored]
    private bool isCollectGoal;

    protected override void OnCreated(Hittable hittable)
    {
        component = hittable;
        // Must be read before the first animation starts, since PlayMainAnimationWithOffset
        // branches on it.
        isCollectGoal = hittable.Entity.HasComponent<CollectGoal>();
        hittable.Hitted += OnHit;
        spine.Tracks.Completed += OnAnimationCompleted;
        // A random start keeps pieces created together from moving in step, as long as the two
        // bounds differ.
        PlayMainAnimationWithOffset(SharedRandom.Range(minInitialOffset, maxInitialOffset));
    }

    protected override void OnDestroyed()
    {
        component.Hitted -= OnHit;
        spine.Tracks.Completed -= OnAnimationCompleted;
    }

    /// <summary>
    /// The array must not be empty, or the pick fails; the same holds for the break and hit arrays
    /// when they are drawn from.
    /// </summary>
    public string GetRandomMainAnimation() => mainAnimations.PickAny();

    public string GetRandomBreakAnimation() => breakAnimations.PickAny();

    public string GetRandomHitAnimation() => hitAnimations.PickAny();

    private void PlayMainAnimationWithOffset(float offset)
    {
        if (isCollectGoal)
        {
            spine.SetToAnimationEndTimeInstantly(0, GetRandomMainAnimation());
            return;
        }
        spine.Tracks.Clear(0);
        spine.SetToAnimationTimeInstantly(0, GetRandomMainAnimation(), offset + FirstPose);
        isPlayingMainAnimation = true;
    }

    private void OnHit(Hittable.HitInfo info) => Run(() => Interrupt(GetRandomHitAnimation()));

    private void OnAnimationCompleted(TrackMixer tracks, int track, int passes)
    {
        if (isCollectGoal)
            return;
        // With a chance of 0.25, about one main animation in four is followed by a break; at 0
        // none is.
        if (isPlayingMainAnimation && SharedRandom.Value < chanceOfBreakAnim)
            Interrupt(GetRandomBreakAnimation());
        else
            PlayMainAnimationWithOffset(0);
    }

    private void Interrupt(string animation)
    {
        spine.PlayAnimation(0, animation, loop: false);
        isPlayingMainAnimation = false;
    }
}
