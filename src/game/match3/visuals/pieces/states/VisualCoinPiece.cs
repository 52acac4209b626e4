using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Gives a coin one of two idle animations, or the one that it has as a goal.</summary>
[Authored]
public sealed class VisualCoinPiece : VisualComponent<CollectableReward>
{
    public SkeletonPlayer spine = null!;

    [SkeletonAnimationName]
    public string idleAnimationName = "";

    [SkeletonAnimationName]
    public string secondaryIdleAnimationName = "";

    [SkeletonAnimationName]
    public string collectGoalAnimation = "";

    public float collectGoalAnimationTimeScale = 1;

    public bool collectGoalPlayAnimationBackwards;

    public float chanceForSecondaryIdle;

    // Not on the board's runner: the loop never ends, and the end of a level waits for that runner.
    [NotAuthored]
    private readonly Fiber backwards = new(FiberBucket.Manual);

    protected override void OnCreated(CollectableReward component)
    {
        if (!component.Entity.HasComponent<CollectGoal>())
        {
            var idle = SharedRandom.Value < chanceForSecondaryIdle ? secondaryIdleAnimationName : idleAnimationName;
            spine.PlayAnimation(0, idle, loop: true);
        }
        else if (collectGoalPlayAnimationBackwards)
            backwards.Start(
                SpineHelper.PlayBackwards(spine, collectGoalAnimation, collectGoalAnimationTimeScale, loops: true)
            );
        else
            spine.PlayAnimation(0, collectGoalAnimation, loop: true).TimeScale = collectGoalAnimationTimeScale;
    }

    protected override void OnUpdate() => backwards.Step();

    protected override void OnDestroyed() => backwards.Terminate();
}
