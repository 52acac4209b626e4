/*
 * Sets the local position each frame to orgPos plus a hop along the rotated axis. The counter
 * bouncesLeft is also the phase of the hop, and it falls by frequency per second once the delay
 * has run out.
 */
namespace CorvaneModules.AnimationComponents;

/// <summary>Hops its object along an axis, a few times or for ever.</summary>
[Authored]
public sealed class BounceAnimation : Component
{
    public bool phasePerPos;

    public bool randomPhase;

    public bool inheritLocalPos = true;

    public float delay;

    public float bouncesLeft = 2;

    public bool endless = true;

    public Vector3 axis = Vector3.UnitY;

    public float frequency = 1;

    public float bias = 1;

    public Vector3 orgPos;

    protected override void OnStart()
    {
        if (inheritLocalPos)
            orgPos = Transform.LocalPosition;
        // As the counter is also the phase, this shifts the hop and changes how long a finite
        // bounce lasts.
        if (randomPhase)
            bouncesLeft += SharedRandom.Value;
    }

    protected override void OnUpdate()
    {
        if (frequency <= 0)
            return;
        if (delay > 0)
            delay -= Time.Delta;
        else if (endless || bouncesLeft > 0)
            Bounce();
    }

    private void Bounce()
    {
        var phase = phasePerPos ? Transform.Position.X + Transform.Position.Y : 0;
        // With no position phase, a counter of 2 gives height 0 and 1.5 gives the full 1; a bias
        // of 2 turns a height of 0.5 into 0.25.
        var height = MathF.Pow(0.5f - 0.5f * MathF.Cos(phase + MathF.Tau * bouncesLeft), bias);
        Transform.LocalPosition = orgPos + Transform.LocalRotation.Rotate(axis * height);

        bouncesLeft -= Time.Delta * frequency;
        // A frame seldom ends exactly on 0, so the object is put back on its resting place.
        if (bouncesLeft <= 0 && !endless)
            (Transform.LocalPosition, bouncesLeft) = (orgPos, 0);
    }
}
