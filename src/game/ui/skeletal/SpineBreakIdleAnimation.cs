using Orvelind.Engine.Animation;

namespace CorvaneModules.Skeletal;

/// <summary>Interrupts a skeleton's idle loop with a second animation at regular intervals.</summary>
[Authored]
public sealed class SpineBreakIdleAnimation : Component
{
    [NotAuthored]
    private readonly Fiber fiber = new();

    private SkeletonPlayer spine = null!;

    [SkeletonAnimationName]
    private string idleAnimation = "";

    [SkeletonAnimationName]
    private string breakIdleAnimation = "";

    private float timeBetweenBreaks = 0;

    protected override void OnStart() => fiber.Start(Alternate());

    protected override void OnDestroy() => fiber.Terminate();

    private IEnumerator Alternate()
    {
        while (true)
        {
            var startFrame = Time.Frame;
            yield return FiberHelper.Wait(spine.PlayAnimation(0, breakIdleAnimation, loop: false).EndTime);
            spine.PlayAnimation(0, idleAnimation, loop: true);
            yield return FiberHelper.Wait(timeBetweenBreaks);
            // Two waits of no length must not spin within one frame.
            if (Time.Frame == startFrame)
                yield return null;
        }
    }
}
