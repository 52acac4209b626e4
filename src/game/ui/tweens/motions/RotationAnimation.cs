/*
 * Adds a small turn to the rotation each frame, scaled by the frame time so that speed does not
 * depend on frame rate.
 */
namespace CorvaneModules.AnimationComponents;

/// <summary>Turns its object steadily about any of the three axes.</summary>
[Authored]
public sealed class RotationAnimation : Component
{
    public float xDegreesPerSecond;

    public float yDegreesPerSecond;

    public float zDegreesPerSecond = 30;

    public bool localSpace;

    protected override void OnUpdate()
    {
        var turn = Rotations.Euler(new Vector3(xDegreesPerSecond, yDegreesPerSecond, zDegreesPerSecond) * Time.Delta);
        // Normalizing keeps rounding errors from building up over many multiplications.
        if (localSpace)
            Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
        else
            Transform.Rotation = Quaternion.Normalize(Transform.Rotation * turn);
    }
}
