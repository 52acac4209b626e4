/*
 * Plays a direction's animations as a sequence on one manual fiber, stepped by OnUpdate. Creation
 * and each later change of direction both go through ChangeDirection, which restarts the sequence;
 * the piece's age then decides between entrance and turn, and both end in the resting animation.
 * In the level editor no sequence is started.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Shows a piece's direction by its animations: one to appear, one to turn and one to rest.</summary>
public sealed class VisualRotatableSpine : VisualBaseSpine<Rotatable>
{
    private const float MinCreationTimeToPlayCreationAnim = 1;

    private readonly Fiber fiber = new(FiberBucket.Manual);

    [Authored]
    private RotatableAnimation[] overrideDirections = [];

    [Authored]
    private bool isRunningInLevelEditor = false;

    private Rotatable component = null!;
    private float age;

    /// <summary>Seconds between a change of direction and its animation.</summary>
    public float ChangeDirectionDelay { get; set; }

    protected override void OnCreated(Rotatable rotatable)
    {
        component = rotatable;
        rotatable.DirectionChanged += ComponentOnDirectionChanged;
        // The age has to be back at 0 before ChangeDirection below, or the entrance would be taken
        // for a turn.
        age = ChangeDirectionDelay = 0;
        spine.Tracks.ClearAll();
        if (!isRunningInLevelEditor)
            ChangeDirection();
    }

    protected override void OnDestroyed()
    {
        component.DirectionChanged -= ComponentOnDirectionChanged;
        // Ends a sequence that is still waiting, so it can't go on to play on the skeleton after
        // the piece is gone.
        fiber.Terminate();
    }

    // A piece is made when the turn is resolved but shown later; its entrance waits until then.
    protected override void OnUpdate()
    {
        age += Time.Delta;
        fiber.Step();
    }

    private void ComponentOnDirectionChanged(Rotatable rotatable)
    {
        if (!isRunningInLevelEditor)
            Run(ChangeDirection);
    }

    private void ChangeDirection()
    {
        fiber.Start(ShowDirection());
        // Steps at once, so that an entrance is posed within this call and not at the next update.
        fiber.Step();
    }

    private IEnumerator ShowDirection()
    {
        // A direction without an entry leaves the skeleton as it is.
        if (Array.Find(overrideDirections, entry => entry.Type == component.Direction) is not { } animations)
            yield break;
        // At an age of 0.4 a change still plays the new direction's entrance; at 1.5 it plays the
        // turn.
        if (age <= MinCreationTimeToPlayCreationAnim)
            yield return FiberHelper.Wait(
                spine.SetToAnimationTimeInstantly(0, animations.CreationAnimation, 0).EndTime
            );
        else
        {
            // Puts off reading the delay by a step, so a value set just after the change of
            // direction still counts.
            yield return null;
            yield return FiberHelper.Wait(ChangeDirectionDelay);
            yield return spine.PlayAndWait(animations.DirectionChangeAnimation);
        }
        spine.Tracks.ClearAll();
        spine.PlayAnimation(0, animations.Animation, animations.Loop, forceUpdate: true);
    }

    /// <summary>The animations of one direction.</summary>
    [Authored]
    public sealed class RotatableAnimation
    {
        public Rotatable.DirectionType Type;

        [Required, SkeletonAnimationName]
        public string Animation = "";

        [Required, SkeletonAnimationName]
        public string CreationAnimation = "";

        [Required, SkeletonAnimationName]
        public string DirectionChangeAnimation = "";

        public bool Loop;
    }
}
