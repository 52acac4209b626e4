/*
 * Shows how many pieces one goal still wants, swapping the number for a completion pivot once a
 * finite goal drops below 1, and plays the hit and check mark animations. The bar calls SetGoal
 * before the first UpdateUI, which reads the stored goal to tell whether it is endless. StartHit
 * and UpdateUI only start animations; these advance as the bar's visual step calls Step.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>One goal in the goal bar: the piece's picture, how many are still wanted, and a tick once none are.</summary>
[Authored]
public sealed class CollectGoalSlot : ExtensibleVisual<CollectGoalSlot.IExtension>
{
    private Transform visualCollectGoalParent = null!;

    private Transform animatingCollectGoalParent = null!;

    private UILabel label = null!;

    private SceneObject goalCompletePivot = null!;

    private Transform? hitTransform = null;

    private Curve? hitCurve = null;

    private UIFillModifier? checkMarkFillModifier = null;

    private Curve? checkMarkFillCurve = null;

    [NotAuthored]
    private CollectGoal? currentGoal;

    [NotAuthored]
    private Fiber? hitAnimationFiber;

    [NotAuthored]
    private Fiber? fillCheckMarkFiber;

    /// <summary>Lets the game add to a slot: a second counter, a sound when the goal is met.</summary>
    public interface IExtension
    {
        void GoalChanged(CollectGoal goal);

        void UpdateUI(int amount);
    }

    public Transform VisualCollectGoalParent => visualCollectGoalParent;

    public Transform AnimatingCollectGoalParent => animatingCollectGoalParent;

    public CollectGoal? CurrentGoal => currentGoal;

    public void SetGoal(CollectGoal goal)
    {
        currentGoal = goal;
        Extension?.GoalChanged(goal);
    }

    public void UpdateUI(int amount)
    {
        // Read before the pivot is switched below, so the check mark fills only on the change to
        // complete: going from 1 to 0 starts it, a second 0 does not.
        var wasComplete = goalCompletePivot.ActiveSelf;
        var infinite = currentGoal?.IsInfiniteGoal == true;
        // An endless goal keeps its number even at 0 and never shows the pivot.
        label.SceneObject.SetActive(amount >= 1 || infinite);
        goalCompletePivot.SetActive(amount < 1 && !infinite);
        // A negative amount leaves the previous text in place, though a finite goal still turns
        // complete.
        if (amount >= 0)
            label.text = amount.ToString(CultureInfo.InvariantCulture);
        Extension?.UpdateUI(amount);
        if (!wasComplete && goalCompletePivot.ActiveSelf && checkMarkFillModifier is { } fill && !infinite)
        {
            fillCheckMarkFiber ??= new Fiber(FiberBucket.Manual);
            fillCheckMarkFiber.Start(
                FiberAnimation.Animate(
                    checkMarkFillCurve?.Duration() ?? 0,
                    checkMarkFillCurve,
                    t => fill.FillAmount = t
                )
            );
        }
    }

    public void StartHit()
    {
        if (hitTransform is not { } target)
            return;
        hitAnimationFiber ??= new Fiber(FiberBucket.Manual);
        // Unclamped, so that the slot swells past its size and settles back.
        hitAnimationFiber.Start(
            FiberAnimation.Animate(hitCurve?.Duration() ?? 0, hitCurve, t => target.LocalScale = new Vector3(t))
        );
    }

    /// <summary>
    /// Either fiber is null until its animation is first started.
    /// </summary>
    public void Step()
    {
        hitAnimationFiber?.Step();
        fillCheckMarkFiber?.Step();
    }
}
