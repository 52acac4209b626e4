/*
 * Draws a lock's cover, goal picture and count in the level editor. Edits to the lock or its group
 * arrive as events and lead to OnGroupUpdated, where the group's start cell shows and lays out the
 * whole lock while the other cells hide theirs. The start cell keeps the first group it receives,
 * both to follow its count and to repeat the layout when the lock itself changes.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>
/// A lock while a level is being designed: the same cover, goal and count as in play, laid out again whenever the
/// designer edits the lock, and never opened.
/// </summary>
[Authored]
public sealed class VisualLockAndKeyEditor : VisualComponent<LockAndKey>, IVisualLockAndKey
{
    private float tileSize = 100;

    private UIElement blanket = null!;

    private Vector2 blanketStartPosition = Vector2.Zero;

    private Vector2 addedBlanketSize = Vector2.Zero;

    private Transform goalElement = null!;

    private float adjustGoalElementY = 0;

    private UIElement goalPivot = null!;

    private UISprite ribbon = null!;

    private UILabel goalLabel = null!;

    [NotAuthored]
    private LockAndKey? lockAndKey;

    [NotAuthored]
    private LockAndKeyGroup? lockAndKeyGroup;

    [NotAuthored]
    private Entity? currentGoalPiece;

    public void InjectVisualGoalPiece(Entity visualGoalPiece)
    {
        // The old picture must go before the field is set, since this call destroys the look of
        // whatever currentGoalPiece holds.
        DestroyGoalPieceLook();
        currentGoalPiece = visualGoalPiece;
        LockAndKeyVisuals.FitInto(visualGoalPiece, goalPivot, 1, ribbon);
    }

    public void UpdateEditor()
    {
        // No group is kept until this cell has been drawn as a start cell, so before that there is
        // nothing to lay out again.
        if (EditorMode && lockAndKeyGroup is { } group)
            OnGroupUpdated(group);
    }

    public void OnGroupUpdated(LockAndKeyGroup group)
    {
        if (lockAndKey is null || group.GroupId != lockAndKey.GroupId)
            return;
        if (group.StartPosition != lockAndKey)
        {
            DestroyGoalPieceLook();
            blanket.SceneObject.SetActive(false);
            goalElement.SceneObject.SetActive(false);
            return;
        }
        // Subscribing for the first group only keeps repeated updates from stacking up handlers on
        // GoalChanged.
        if (lockAndKeyGroup is null)
        {
            lockAndKeyGroup = group;
            group.GoalChanged += UpdateGoalLabel;
        }
        var remaining = lockAndKeyGroup.GoalAmountLeft;
        Run(() => ShowGoal(remaining));
        goalElement.SceneObject.SetActive(true);
        LayOut(group.Size);
        if (currentGoalPiece is { } held)
            LockAndKeyVisuals.FitInto(held, goalPivot, 1, ribbon);
    }

    public void UpdateGoalLabel(int remainingGoal) => Run(() => ShowGoal(remainingGoal));

    protected override void OnCreated(LockAndKey lockAndKey)
    {
        this.lockAndKey = lockAndKey;
        lockAndKey.GroupUpdated += OnGroupUpdated;
        lockAndKey.LockAndKeyUpdated += UpdateEditor;
    }

    protected override void OnDestroyed()
    {
        lockAndKey?.GroupUpdated -= OnGroupUpdated;
        lockAndKey?.LockAndKeyUpdated -= UpdateEditor;
        lockAndKeyGroup?.GoalChanged -= UpdateGoalLabel;
        (lockAndKey, lockAndKeyGroup) = (null, null);
    }

    /// <summary>
    /// Sizes the cover to the group and places the goal on it. With the default fields, a 3 by 2
    /// group gives a size of 300 by 200, the cover at (150, 100) and the goal at (100, 50), half a
    /// tile less each way.
    /// </summary>
    private void LayOut(Vector2 groupSize)
    {
        blanket.SceneObject.SetActive(true);
        blanket.Transform.LocalScale = Vector3.One;
        var size = groupSize * tileSize + addedBlanketSize;
        blanket.SetSizeAndDoLayout(size);
        blanket.Transform.LocalPosition = blanket.Transform.LocalPosition with
        {
            X = blanketStartPosition.X + size.X / 2,
            Y = blanketStartPosition.Y + size.Y / 2,
        };
        goalElement.LocalPosition = goalElement.LocalPosition with
        {
            X = size.X / 2 - tileSize / 2,
            Y = size.Y / 2 - tileSize / 2 + adjustGoalElementY,
        };
    }

    private void ShowGoal(int remaining) => goalLabel.text = remaining.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Destroys the picture's scene object, if it has one, and lets go of the entity, so a second
    /// call does nothing.
    /// </summary>
    private void DestroyGoalPieceLook()
    {
        if (currentGoalPiece?.GetComponent<Renderable>()?.SceneObject is { } look)
            look.DestroyNow();
        currentGoalPiece = null;
    }
}
