/*
 * Draws a value as a fill that grows from the bar's left edge, with markers placed along the same
 * width. Goals are registered first; Animate then picks those still ahead and, on each step,
 * bounces the ones reached, resizes the fill through SetValue and moves the sparks to its new
 * edge. SetValue and SetProgressBarSize also work alone, without sparks or bounces.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Moravel;

/// <summary>A horizontal bar with a counter, goal markers that bounce as the fill passes, and sparks on its edge.</summary>
[Authored]
public sealed class AnimatedProgressBar : Component
{
    public const float GoalItemZ = -3;
    public const float ParticleZ = -2;

    [NotAuthored]
    private readonly List<Goal> goals = [];

    /// <summary>
    /// Shared by the markers: starting the next bounce cuts the running one short, and that one's
    /// exit action restores its marker's scale.
    /// </summary>
    [NotAuthored]
    private readonly Fiber bounceItemFiber = new();

    private UIElement progressFill = null!;

    private UILabel? progressLabel = null;

    private Curve? progressAnimationCurve = null;

    private ParticleEmitter particlesTemplate = null!;

    public void SetValue(float value, int totalValue)
    {
        value = Math.Min(value, totalValue);
        // Rounded up, so 2.1 of 10 reads 3/10 while the fill covers 21%.
        progressLabel?.text = $"{(int)MathF.Ceiling(value)}/{totalValue}";
        SetProgressBarSize(Share(value, totalValue));
    }

    public void SetProgressBarSize(float amount)
    {
        var size = this.GetElementSize();
        progressFill.SetSizeAndDoLayout(size with { X = size.X * amount });
        // Positions are measured from centres, so a narrower fill must shift left to keep its left
        // edge in place: at width 200 and amount 0.25 the fill is 50 wide and centred at -75, from
        // -100 to -50.
        progressFill.LocalPosition = progressFill.LocalPosition with { X = size.X * (amount - 1) / 2 };
    }

    public void PlaceTransformAtFillPosition(Transform tx, float fillAmount, float z)
    {
        tx.SceneObject.SetLayerRecursively(SceneObject.Layer);
        tx.SetParent(Transform, keepWorld: false);
        // Matches the fill's right edge: 0.25 of a width of 200 gives -50.
        tx.LocalPosition = new Vector3((fillAmount - 0.5f) * this.GetElementSize().X, 0, z);
    }

    public void PlaceGoal(int goalValue, int totalValue, ProgressBarGoal goal, int goalIndex)
    {
        PlaceTransformAtFillPosition(goal.Transform, Share(goalValue, totalValue), GoalItemZ);
        AddGoal(goalValue, goal, goalIndex);
    }

    /// <summary>Registers a marker that the caller has placed.</summary>
    public void AddGoal(int goalValue, ProgressBarGoal goal, int goalIndex) =>
        goals.Add(new(goalValue, goal, goalIndex));

    /// <summary>
    /// Goes by the caller's number, not the place in the list, and hides each marker that shares
    /// it.
    /// </summary>
    public void DisableGoal(int goalIndex)
    {
        foreach (var goal in goals.Where(goal => goal.GoalIndex == goalIndex))
            goal.GoalObject.SceneObject.SetActive(false);
    }

    public IEnumerator Animate(int startingValue, int endingValue, int totalValue, float time)
    {
        if (startingValue == endingValue)
        {
            SetValue(startingValue, totalValue);
            yield break;
        }

        var particles = MakeParticles();
        // Registered before the animation starts, so that the sparks are also released when it is
        // cut short.
        yield return new Fiber.OnExit(() => Release(particles));
        // A goal at the starting value counts as already reached: from 3 to 8, with goals at 3, 5
        // and 10, only 5 bounces. FindAll makes a new list, so removals from it leave the
        // registered goals alone.
        var goalsAhead = goals.FindAll(goal => goal.Amount > startingValue);
        yield return FiberAnimation.Animate(
            time,
            progressAnimationCurve,
            progress =>
            {
                if (!this.IsAlive())
                    return;
                var current = Maths.Lerp(startingValue, endingValue, progress);
                BounceReached(goalsAhead, current);
                SetValue(current, totalValue);
                // Comes after SetValue, because it reads the edge of the fill just resized.
                MatchParticlesToFill(particles.Transform);
            }
        );
    }

    public ParticleEmitter MakeParticles()
    {
        var particles = Template.Copy(particlesTemplate, Transform);
        particles.SceneObject.SetLayerRecursively(SceneObject.Layer);
        MatchParticlesToFill(particles.Transform);
        particles.Emitting = true;
        return particles;
    }

    public void MatchParticlesToFill(Transform particlesTx) =>
        particlesTx.LocalPosition = new Vector3(progressFill.GetRectInLocalPos().XMax, 0, ParticleZ);

    protected override void OnDestroy() => bounceItemFiber.Terminate();

    /// <summary>
    /// A total of zero gives an empty bar instead of a division by zero.
    /// </summary>
    private static float Share(float value, int total) => total > 0 ? value / total : 0;

    private static void Release(ParticleEmitter particles)
    {
        if (!particles.IsAlive())
            return;
        particles.Emitting = false;
        // Runs on the pool, since the fiber that played the animation is ending while the last
        // sparks still fade.
        FiberCtrl.Pool.Run(DestroyOnceFaded());

        IEnumerator DestroyOnceFaded()
        {
            // An inactive emitter ends the wait and is destroyed without fading.
            while (particles.IsAlive() && particles.IsActiveAndEnabled && particles.ParticleCount > 0)
                yield return null;
            if (particles.IsAlive())
                particles.SceneObject.Destroy();
        }
    }

    private void BounceReached(List<Goal> goalsAhead, float current)
    {
        // Backwards, so that RemoveAt shifts no goal still to be visited.
        for (var i = goalsAhead.Count - 1; i >= 0; i--)
        {
            if (current < goalsAhead[i].Amount)
                continue;
            bounceItemFiber.Start(goalsAhead[i].GoalObject.Bounce());
            goalsAhead.RemoveAt(i);
        }
    }

    /// <summary>A marker, the value at which it stands, and the caller's number for it.</summary>
    public sealed record Goal(float Amount, ProgressBarGoal GoalObject, int GoalIndex);
}
