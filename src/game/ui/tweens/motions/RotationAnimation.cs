namespace CorvaneModules.AnimationComponents;

/// <summary>Turns its object steadily about any of the three axes.</summary>
public sealed class RotationAnimation : Component
{
    [Authored]
    public float xDegreesPerSecond;

    [Authored]
    public float yDegreesPerSecond;

    [Authored]
    public float zDegreesPerSecond = 30;

    [Authored]
    public bool localSpace;

    protected override void OnUpdate()
    {
        var turn = Rotations.Euler(new Vector3(xDegreesPerSecond, yDegreesPerSecond, zDegreesPerSecond) * Time.Delta);
        if (localSpace)
            Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
        else
            Transform.Rotation = Quaternion.Normalize(Transform.Rotation * turn);
    }
}
