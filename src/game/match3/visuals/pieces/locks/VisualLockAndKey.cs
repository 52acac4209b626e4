using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>
/// A cell of a lock in play. Only the group's first cell draws the cover over the whole group; the pieces that the lock
/// takes in fly to its goal, and the cover opens once the last has landed and the rules have let the lock go.
/// </summary>
public sealed class VisualLockAndKey
    : VisualComponent<LockAndKey, Gatherer>,
        IVisualGatherer,
        IVisualLockAndKey,
        IVisualEntity
{
    /// <summary>Lifts the point where gathered pieces land above the goal's middle.</summary>
    [Authored]
    private float addYToGathererPosition = 0;

    [Authored]
    private LockAndKeyVisuals visuals = null!;

    private Gatherer? gatherer;
    private LockAndKey? lockAndKey;
    private LockAndKeyGroup? lockAndKeyGroup;
    private bool isRunningGoalReachedVisuals;

    private bool IsStartPosition => lockAndKeyGroup is { } group && group.StartPosition == lockAndKey;

    public bool ShouldAnimateToGatherer() => IsStartPosition;

    public Vector3 GetEndPositon()
    {
        if (
            lockAndKey?.Entity.GetComponent<EntityReference>()?.Reference?.GetComponent<Transform2d>()
            is not { } placement
        )
            return Vector3.Zero;
        return new Vector3(placement.Position, 0) + visuals.GoalPosition + new Vector3(0, addYToGathererPosition, 0);
    }

    public void InjectVisualGoalPiece(Entity visualGoalPiece) => visuals.FitVisualGoalPiece(visualGoalPiece);

    public bool IsReadyToBeKilled()
    {
        if (!visuals.SceneObject.ActiveSelf)
            return true;
        if (!visuals.ReadyToDie)
            return false;
        visuals.SceneObject.SetActive(false);
        return true;
    }

    protected override void OnCreated(LockAndKey lockAndKey, Gatherer gatherer)
    {
        this.lockAndKey = lockAndKey;
        this.gatherer = gatherer;
        lockAndKeyGroup = null;
        visuals.Release();
        // A pooled cover shows nothing until this cell is known to be the first of its group.
        visuals.SceneObject.SetActive(false);
        isRunningGoalReachedVisuals = false;
        lockAndKey.GroupUpdated += OnGroupUpdated;
        gatherer.AmountChanged += OnGoalAmountLeftChanged;
        gatherer.OnHitted += UpdateGoalLeftAmount;
    }

    protected override void OnDestroyed()
    {
        lockAndKey?.GroupUpdated -= OnGroupUpdated;
        gatherer?.AmountChanged -= OnGoalAmountLeftChanged;
        gatherer?.OnHitted -= UpdateGoalLeftAmount;
        visuals.ClearVisuals();
        visuals.Release();
        (lockAndKey, gatherer, lockAndKeyGroup) = (null, null, null);
    }

    private void OnGroupUpdated(LockAndKeyGroup group)
    {
        if (lockAndKey is null || gatherer is null || group.GroupId != lockAndKey.GroupId)
            return;
        lockAndKeyGroup = group;
        if (!IsStartPosition)
        {
            visuals.SceneObject.SetActive(false);
            return;
        }
        if (visuals.Initialized)
            return;
        visuals.SceneObject.SetActive(true);
        visuals.Initialize(lockAndKey, gatherer, group);
        visuals.Transform.LocalPosition = Vector3.Zero;
    }

    private void UpdateGoalLeftAmount()
    {
        if (IsStartPosition)
            visuals.UpdateHit();
    }

    private void OnGoalAmountLeftChanged(Gatherer changed)
    {
        if (!IsStartPosition || changed.GoalAmountLeft >= 1 || isRunningGoalReachedVisuals)
            return;
        isRunningGoalReachedVisuals = true;
        visuals.WaitForGatheringStarted = true;
        visuals.ReadyToAnimateOut = true;
        Run(visuals.AnimateGoalReached());
    }
}
