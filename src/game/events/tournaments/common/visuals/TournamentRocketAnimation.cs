using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;

namespace CorvaneModules.Tournaments;

/// <summary>How one layer of the rocket plays a change of step.</summary>
[Authored]
public sealed class AnimationRules
{
    public SkeletonPlayer? Animation;

    public string AnimationName = "";

    public Curve? SpeedRampingCurve;

    /// <summary>Longer climbs than this, in seconds, are shortened and eased.</summary>
    public float DurationThreshold = 1.5f;

    public bool ApplyDurationScaling;

    public float TimeScale = 1;
}

/// <summary>
/// A rocket and its outline, each a skeleton stepped through stages 0 to 10: the outline shows where the player stood,
/// the rocket climbs or falls to the new place.
/// </summary>
public sealed class TournamentRocketAnimation : Component
{
    [Authored]
    public AnimationRules rocketAnimation = new();

    [Authored]
    public AnimationRules outlineAnimation = new();

    /// <summary>Rides on a bone of the rocket; the score bubble goes there.</summary>
    [Authored]
    public BoneLink? scoreBubbleBoneFollower;

    private readonly Fiber fiber = new();
    private int startingOutlineStep;
    private int startingRocketStep;

    public Transform? GetScoreFollowerTransform() => scoreBubbleBoneFollower?.Transform;

    public void SetToInitialStep(int outlineStep, int rocketStep)
    {
        (startingOutlineStep, startingRocketStep) = (outlineStep, rocketStep);
        Freeze(outlineAnimation, outlineStep);
        Freeze(rocketAnimation, rocketStep);
    }

    /// <summary>Both layers from the steps of <see cref="SetToInitialStep"/> to the new ones, after a delay.</summary>
    public void AnimateToNewStep(int newOutlineStep, int newRocketStep, float delay) =>
        fiber.Start(Animate(newOutlineStep, newRocketStep, delay));

    public bool IsAnimating => !fiber.IsTerminated;

    /// <summary>How long a layer plays a change, and whether it eases; none when the change plays nothing.</summary>
    public static (float Duration, Curve? Easing)? Timing(
        AnimationRules rules,
        int oldStep,
        int newStep,
        float startTime,
        float endTime
    )
    {
        var duration = (endTime - startTime) / (rules.TimeScale == 0 ? 1 : rules.TimeScale);
        if (rules.ApplyDurationScaling && Math.Abs(newStep - oldStep) > 1 && duration > rules.DurationThreshold)
            return (MathF.Pow(duration, 0.67f), rules.SpeedRampingCurve);
        return (duration, null);
    }

    protected override void OnDestroy()
    {
        fiber.Terminate();
        base.OnDestroy();
    }

    private IEnumerator Animate(int newOutlineStep, int newRocketStep, float delay)
    {
        if (delay > 0)
            yield return FiberHelper.Wait(delay);
        yield return FiberHelper.RunParallel(
            AnimateLayer(rocketAnimation, startingRocketStep, newRocketStep),
            AnimateLayer(outlineAnimation, startingOutlineStep, newOutlineStep)
        );
    }

    private static IEnumerator AnimateLayer(AnimationRules rules, int oldStep, int newStep)
    {
        var (start, end) = TournamentRocketHelper.GetTimeline(oldStep, newStep);
        if (start == end || rules.Animation is not { } spine)
            yield break;
        var (startTime, endTime) = (
            spine.GetEventTime(rules.AnimationName, start),
            spine.GetEventTime(rules.AnimationName, end)
        );
        if (startTime == SpineExtensions.NoEvent || endTime == SpineExtensions.NoEvent)
            yield break;
        spine.TimeScale = rules.TimeScale;
        var (duration, easing) = Timing(rules, oldStep, newStep, startTime, endTime)!.Value;
        yield return spine.PlayTimeline(rules.AnimationName, startTime, endTime, Math.Abs(duration), 1, easing);
        TournamentRocketHelper.PauseSkeletonAtEvent(spine, rules.AnimationName, end);
    }

    private static void Freeze(AnimationRules rules, int step)
    {
        if (rules.Animation is not { } spine)
            return;
        var (start, _) = TournamentRocketHelper.GetTimeline(step, step);
        TournamentRocketHelper.PauseSkeletonAtEvent(spine, rules.AnimationName, start);
    }
}
