namespace CorvaneModules.AnimationComponents;

/// <summary>Turns its object in even jumps, like the spokes of a busy indicator.</summary>
[Authored]
public sealed class StepRotator : Component
{
    public float speed = 180;

    public int steps = 12;

    [NotAuthored]
    private float zrotate;

    protected override void OnUpdate()
    {
        zrotate += speed * Time.Delta;
        var step = 360f / steps;
        Transform.LocalRotation = Rotations.AroundZ(steps > 0 ? step * MathF.Round(zrotate / step) : zrotate);
    }
}
