using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays main animations at random, with now and then a break, and reacts to hits.</summary>
public sealed class VisualHittableRandomAnimationSpine : VisualBaseSpine<Hittable>
{
    private const float FirstPose = 0.01f;

    [Authored]
    private float minInitialOffset = 0;

    [Authored]
    private float maxInitialOffset = 0;

    [Authored, Required, SkeletonAnimationName]
    private string[] mainAnimations = [];

    [Authored, Required, SkeletonAnimationName]
    private string[] breakAnimations = [];

    [Authored, Required, SkeletonAnimationName]
    private string[] hitAnimations = [];

    [Authored]
    private float chanceOfBreakAnim = 0;

    private Hittable component = null!;
    private bool isPlayingMainAnimation = true;
    private bool isCollectGoal;

    protected override void OnCreated(Hittable hittable)
    {
        component = hittable;
        isCollectGoal = hittable.Entity.HasComponent<CollectGoal>();
        hittable.Hitted += OnHit;
        spine.Tracks.Completed += OnAnimationCompleted;
        PlayMainAnimationWithOffset(SharedRandom.Range(minInitialOffset, maxInitialOffset));
    }

    protected override void OnDestroyed()
    {
        component.Hitted -= OnHit;
        spine.Tracks.Completed -= OnAnimationCompleted;
    }

    private void PlayMainAnimationWithOffset(float offset)
    {
        if (isCollectGoal)
        {
            spine.SetToAnimationEndTimeInstantly(0, mainAnimations.PickAny());
            return;
        }
        spine.Tracks.Clear(0);
        spine.SetToAnimationTimeInstantly(0, mainAnimations.PickAny(), offset + FirstPose);
        isPlayingMainAnimation = true;
    }

    private void OnHit(Hittable.HitInfo info) => Run(() => Interrupt(hitAnimations));

    private void OnAnimationCompleted(TrackMixer tracks, int track, int passes)
    {
        if (isCollectGoal)
            return;
        if (isPlayingMainAnimation && SharedRandom.Value < chanceOfBreakAnim)
            Interrupt(breakAnimations);
        else
            PlayMainAnimationWithOffset(0);
    }

    private void Interrupt(string[] animations)
    {
        spine.PlayAnimation(0, animations.PickAny(), loop: false);
        isPlayingMainAnimation = false;
    }
}
