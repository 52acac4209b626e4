using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Gives a coin one of two idle animations, or the one that it has as a goal.</summary>
public sealed class VisualCoinPiece : VisualComponent<CollectableReward>
{
    [Authored]
    public SkeletonPlayer spine = null!;

    [Authored, SkeletonAnimationName]
    public string idleAnimationName = "";

    [Authored, SkeletonAnimationName]
    public string secondaryIdleAnimationName = "";

    [Authored, SkeletonAnimationName]
    public string collectGoalAnimation = "";

    [Authored]
    public float collectGoalAnimationTimeScale = 1;

    [Authored]
    public bool collectGoalPlayAnimationBackwards;

    [Authored]
    public float chanceForSecondaryIdle;

    // Not on the board's runner: the loop never ends, and the end of a level waits for that runner.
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
