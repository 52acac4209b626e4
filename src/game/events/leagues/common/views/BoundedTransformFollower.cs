using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>Keeps its object at a target's place, at its own depth, but never past the edges of a bounding element:
/// the run's score bubble rides the rocket up its tower and stays whole at the tower's top and foot.</summary>
[CallbackOrder(UIElement.LayoutOrder + 1)]
public sealed class BoundedTransformFollower : Component
{
    [NotAuthored]
    public Transform? Target;

    [NotAuthored]
    public UIElement? Bounds;

    protected override void OnLateUpdate() => Follow();

    /// <summary>Moves to the target now rather than at the end of the frame.</summary>
    public void Follow()
    {
        if (Target is not { } target || !target.SceneObject.IsAlive())
            return;
        var place = target.Position;
        if (Bounds is { } bounds && bounds.IsAlive())
        {
            // In the bounds' own space, so that a scaled view clamps alike; the object's own size stays inside too.
            var local = bounds.Transform.InverseTransformPoint(place);
            var half = Vector2.Max(Vector2.Zero, (bounds.Size - (Get<UIElement>()?.Size ?? Vector2.Zero)) / 2);
            local = local with { X = Math.Clamp(local.X, -half.X, half.X), Y = Math.Clamp(local.Y, -half.Y, half.Y) };
            place = bounds.Transform.TransformPoint(local);
        }
        Transform.Position = place.WithZ(Transform.Position.Z);
    }
}
