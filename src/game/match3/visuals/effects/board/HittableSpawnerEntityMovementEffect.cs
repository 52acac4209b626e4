namespace Match3.Visuals;

/// <summary>A piece's leap of a set length.</summary>
public sealed class HittableSpawnerEntityMovementEffect : PieceMovementEffect
{
    [Authored]
    private float animationDuration = 0;

    protected override float PlanLeap() => animationDuration;
}
