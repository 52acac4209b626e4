namespace CorvaneModules.AnimationComponents;

/// <summary>Spins its object about its own z axis.</summary>
[Authored]
public sealed class TweenRotation : Component
{
    public float rotateDegressPerSecond;

    protected override void OnUpdate() =>
        Transform.LocalRotation = Quaternion.Normalize(
            Transform.LocalRotation * Rotations.AroundZ(rotateDegressPerSecond * Time.Delta)
        );
}
