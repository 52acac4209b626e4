using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Turns a pivot to the piece's direction: a quarter further for each of left, up, right and down.</summary>
[Authored]
public sealed class VisualRotatable : VisualComponent<Rotatable>
{
    private const float QuarterTurn = 90;

    private Transform pivot = null!;

    /// <summary>Other angles, in degrees.</summary>
    private Dictionary<Rotatable.DirectionType, float> overrideDirections = [];

    [NotAuthored]
    private Rotatable component = null!;

    protected override void OnCreated(Rotatable rotatable)
    {
        component = rotatable;
        rotatable.DirectionChanged += OnDirectionChanged;
        Turn();
    }

    protected override void OnDestroyed() => component.DirectionChanged -= OnDirectionChanged;

    private void OnDirectionChanged(Rotatable rotatable) => Run(Turn);

    private void Turn() =>
        pivot.LocalRotation = Rotations.AroundZ(
            overrideDirections.GetValueOrDefault(component.Direction, (int)component.Direction * QuarterTurn)
        );
}
