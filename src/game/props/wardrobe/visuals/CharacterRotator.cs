namespace Moravel.Wardrobes;

/// <summary>Lets the player turn the dressed character about its upright axis, a step per press.</summary>
/// <remarks>A turned character keeps its angle when its outfit changes.</remarks>
public sealed class CharacterRotator : Component
{
    /// <summary>Degrees per press.</summary>
    [Authored]
    public float rotationStepSize = 45;

    /// <summary>Degrees per second.</summary>
    [Authored]
    public float rotationSpeed = 360;

    private Transform? rotationPivot;
    private Quaternion targetRotation = Quaternion.Identity;

    public Quaternion TargetRotation => targetRotation;

    protected override void OnCreate() => Require<OutfitInstantiator>().ObjectInstantiated += OnInstantiated;

    protected override void OnDestroy()
    {
        if (Get<OutfitInstantiator>() is { } instantiator)
            instantiator.ObjectInstantiated -= OnInstantiated;
    }

    public void RotateClockwise() => Turn(rotationStepSize);

    public void RotateCounterClockwise() => Turn(-rotationStepSize);

    protected override void OnUpdate() => Step(Time.Delta);

    /// <summary>Turns the pivot towards the target by no more than a frame's share of the speed.</summary>
    public void Step(float seconds)
    {
        if (rotationPivot == null || !rotationPivot.SceneObject.IsAlive())
            return;
        var current = rotationPivot.LocalRotation;
        var remaining = AngleBetween(current, targetRotation);
        if (remaining <= 0.01f)
        {
            rotationPivot.LocalRotation = targetRotation;
            return;
        }
        var step = rotationSpeed * seconds;
        rotationPivot.LocalRotation =
            step >= remaining ? targetRotation : Quaternion.Slerp(current, targetRotation, step / remaining);
    }

    private void OnInstantiated(SceneObject instance)
    {
        rotationPivot = instance.Transform;
        if (targetRotation != Quaternion.Identity)
            rotationPivot.LocalRotation = targetRotation;
        else
            targetRotation = rotationPivot.LocalRotation;
    }

    private void Turn(float degrees)
    {
        if (rotationPivot == null || !rotationPivot.SceneObject.IsAlive())
            return;
        // The step starts from where the character is now, not from a turn still under way.
        targetRotation = Quaternion.Normalize(
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * rotationPivot.LocalRotation
        );
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)));
        return 2 * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
