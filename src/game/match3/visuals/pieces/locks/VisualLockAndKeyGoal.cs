/*
 * Keeps a picture and a count in step with a gatherer. Both wait for a goal piece to be injected,
 * which must come after OnCreated because the count is read from the gatherer. From then on a
 * changed goal sets the number outright, while a hit lowers it by at most one. The picture's
 * entity is removed when another replaces it or this visual is destroyed.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>
/// The lock of a group shows, on its start cell, the picture of what the group wants and how many more it needs; the
/// number drops as each gathered piece arrives.
/// </summary>
public sealed class VisualLockAndKeyGoal : VisualComponent<Gatherer>, IVisualLockAndKey
{
    [Authored, Required]
    private Transform goalPivot = null!;

    [Authored, Required]
    private UILabel label = null!;

    /// <summary>The picture's size within the cell.</summary>
    [Authored]
    private float goalScale = 0.55f;

    private Gatherer component = null!;
    private Entity? goalPicture;
    /// <summary>
    /// The number on display, which can stay above GoalAmountLeft until enough hits have come in.
    /// </summary>
    private int shown;

    public void InjectVisualGoalPiece(Entity visualGoalPiece)
    {
        DropPicture();
        goalPicture = visualGoalPiece;
        if (visualGoalPiece.GetComponent<Renderable>()?.SceneObject is { } look)
        {
            look.Transform.SetParent(goalPivot, keepWorld: false);
            look.SetLayerRecursively(goalPivot.SceneObject.Layer);
        }
        var placement = visualGoalPiece.Require<Transform2d>();
        placement.Position = Vector2.Zero;
        placement.Scale = new Vector2(goalScale);
        Show(component.GoalAmountLeft);
    }

    protected override void OnCreated(Gatherer gatherer)
    {
        component = gatherer;
        gatherer.GoalChanged += OnGoalChanged;
        gatherer.OnHitted += OnHitted;
        label.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        component.GoalChanged -= OnGoalChanged;
        component.OnHitted -= OnHitted;
        DropPicture();
    }

    private void DropPicture()
    {
        // An entity that has already been removed is only forgotten here.
        if (goalPicture is { IsRemoved: false })
            goalPicture.Remove();
        goalPicture = null;
        label.SceneObject.SetActive(false);
    }

    private void OnGoalChanged()
    {
        if (goalPicture is not null)
            Show(component.GoalAmountLeft);
    }

    /// <summary>
    /// Counts down one per hit, but not below what the gatherer still needs: from 5 with 2 left,
    /// hits show 4, 3 and 2, and then it stays at 2.
    /// </summary>
    private void OnHitted()
    {
        if (goalPicture is not null)
            Show(Math.Max(shown - 1, component.GoalAmountLeft));
    }

    private void Show(int amount)
    {
        shown = Math.Max(0, amount);
        label.text = shown.ToString(CultureInfo.InvariantCulture);
        label.SceneObject.SetActive(shown > 0);
    }
}
