/*
 * Translates three events of the logic component into poses and animations on track 0 of the
 * skeleton. A change of active state plays the fold out or in, the count of turns picks between
 * the warning loop and the open pose, and the report of being among the last active ones holds the
 * piece open and mutes the turn count. The handlers keep the flags up to date at once and hand the
 * animation work to Run.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Folds a collectable open and shut with the turns; as a goal it is a still picture.</summary>
public sealed class VisualSwitchCollectable : VisualComponent<SwitchCollectable>
{
    [Authored]
    public SkeletonPlayer spine = null!;

    [Authored]
    public SceneObject collectGoalImage = null!;

    [Authored, SkeletonAnimationName]
    public string foldOutAnimation = "";

    [Authored, SkeletonAnimationName]
    public string foldInAnimation = "";

    [Authored, SkeletonAnimationName]
    public string oneTurnLeftAnimation = "";

    [Authored]
    public float activeZValue;

    [Authored]
    public float nonActiveZValue;

    private SwitchCollectable component = null!;
    private bool isGoal;
    private bool isActive;
    private bool isLastActiveLeft;

    protected override void OnCreated(SwitchCollectable component)
    {
        this.component = component;
        component.ActiveStateChanged += IsActive;
        component.TurnsLeftToSwitch += TurnsLeftToSwitch;
        component.IsLastActivesLeft += IsLastActiveLeft;
        // Cleared to match the shut pose set below, so that the first report of being active
        // counts as a change and plays the fold out.
        isActive = isLastActiveLeft = false;
        isGoal = component.Entity.HasComponent<CollectGoal>();
        SetInitialAnimationState();
    }

    /// <summary>A goal picture is still; on the board it always starts shut, whatever the rules say, until they report.</summary>
    private void SetInitialAnimationState()
    {
        collectGoalImage.SetActive(isGoal);
        spine.SceneObject.SetActive(!isGoal);
        // The last moment of folding in is the shut pose, reached here without playing the
        // animation.
        if (!isGoal)
            spine.SetToAnimationEndTimeInstantly(0, foldInAnimation);
    }

    protected override void OnDestroyed()
    {
        component.ActiveStateChanged -= IsActive;
        component.TurnsLeftToSwitch -= TurnsLeftToSwitch;
        component.IsLastActivesLeft -= IsLastActiveLeft;
    }

    private void IsActive(bool active)
    {
        // A repeated report of the same state must not restart the fold.
        if (active == isActive)
            return;
        isActive = active;
        Run(() => RunIsActiveAnimation(active));
    }

    private void RunIsActiveAnimation(bool active)
    {
        spine.Transform.LocalPosition = spine.Transform.LocalPosition.WithZ(active ? activeZValue : nonActiveZValue);
        spine.PlayAnimation(0, active ? foldOutAnimation : foldInAnimation, loop: false);
    }

    private void TurnsLeftToSwitch(int turns)
    {
        // With one turn left the warning loops; another count, such as 3, returns to the open
        // pose. Once the last active ones are left, the count no longer matters.
        if (!isLastActiveLeft)
            Run(turns == 1 ? RunOneTurnLeftAnimation : RunFoldOutAnimation);
    }

    private void IsLastActiveLeft(bool isLast)
    {
        // A report of false only lets the turn counts through again; the pose stays until another
        // event changes it.
        isLastActiveLeft = isLast;
        if (isLast)
            Run(RunFoldOutAnimation);
    }

    private void RunOneTurnLeftAnimation()
    {
        if (!isGoal)
            spine.PlayAnimation(0, oneTurnLeftAnimation, loop: true);
    }

    private void RunFoldOutAnimation()
    {
        // A fold out already on the track is left to play, not jumped to its end; after the
        // warning loop the names differ, so the open pose is set.
        if (spine.Tracks.Current(0)?.Animation.Name != foldOutAnimation)
            spine.SetToAnimationEndTimeInstantly(0, foldOutAnimation);
    }
}
