using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Plays a transition and then an idle loop for each value of a counter, the first for one.</summary>
public sealed class VisualCounterSpine : VisualBaseSpine<Counter>
{
    [Authored, SkeletonAnimationName]
    private string[] transitionAnimations = [];

    [Authored]
    private float[] transitionAnimationDurations = [];

    [Authored, SkeletonAnimationName]
    private string[] idleAnimations = [];

    private Counter component = null!;
    private int currentCount;

    protected override void OnCreated(Counter counter)
    {
        component = counter;
        counter.CounterChanged += OnCounterChanged;
        InstantUpdate(counter.CurrentCount);
    }

    /// <summary>Poses the idle of a count at its end at once; a count outside the idles leaves the pose.</summary>
    public void InstantUpdate(int count)
    {
        if (count >= 1 && idleAnimations.ElementAtOrDefault(count - 1) is { } idle)
            spine.SetToAnimationEndTimeInstantly(0, idle);
    }

    protected override void OnDestroyed() => component.CounterChanged -= OnCounterChanged;

    private void OnCounterChanged(Counter counter) => Run(UpdatePivots(counter.CurrentCount, counter.StartValue));

    private IEnumerator UpdatePivots(int count, int startValue)
    {
        currentCount = count;
        if (count < 1)
            count = startValue;
        if (
            count <= transitionAnimationDurations.Length
            && transitionAnimations.ElementAtOrDefault(count - 1) is { } transition
        )
        {
            spine.PlayAnimation(0, transition, loop: false);
            yield return FiberHelper.Wait(transitionAnimationDurations[count - 1]);
        }
        if (currentCount == count && idleAnimations.ElementAtOrDefault(count - 1) is { } idle)
            spine.PlayAnimation(0, idle, loop: true);
    }
}
