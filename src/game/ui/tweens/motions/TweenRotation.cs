namespace CorvaneModules.AnimationComponents;

/// <summary>Spins its object about its own z axis.</summary>
public sealed class TweenRotation : Component
{
    [Authored]
    public float rotateDegressPerSecond;

    protected override void OnUpdate() =>
        Transform.LocalRotation = Quaternion.Normalize(
            Transform.LocalRotation * Rotations.AroundZ(rotateDegressPerSecond * Time.Delta)
        );
}
