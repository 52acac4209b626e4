namespace Match3.Visuals;

/// <summary>A piece's leap of a set length.</summary>
[Authored]
public sealed class HittableSpawnerEntityMovementEffect : PieceMovementEffect
{
    private float animationDuration = 0;

    protected override float PlanLeap() => animationDuration;
}
