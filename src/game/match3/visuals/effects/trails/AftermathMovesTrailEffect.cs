using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A spare move that flies from the counter to a cell once the level is won.</summary>
[Authored]
public sealed class AftermathMovesTrailEffect : SpawnedEffect
{
    private Transform movementPivot = null!;

    private ParticleEmitter particleSystem = null!;

    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>The height of the arc; below zero it dips.</summary>
    private float downwardsMovement = 0;

    public bool HasInterrupted { get; set; }

    public float Duration => movementCurve.Duration();

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        HasInterrupted = false;
        movementPivot.SceneObject.SetActive(false);
        if (parameters is not [Parameters flight, ..])
            yield break;
        yield return WaitUnlessInterrupted(flight.Delay);
        if (HasInterrupted)
            yield break;

        Fly(0);
        movementPivot.SceneObject.SetActive(true);
        particleSystem.Play();
        yield return FiberAnimation.Animate(0, movementCurve, Fly);
        yield return WaitUnlessInterrupted(particleSystem.TotalSeconds - Duration);
        if (HasInterrupted)
        {
            particleSystem.Stop();
            particleSystem.Clear();
        }

        void Fly(float c) =>
            movementPivot.Position =
                FiberAnimation.LerpNoClamp(flight.Start, flight.End, c)
                + Vector3.UnitY * MathF.Sin(c * MathF.PI) * downwardsMovement;
    }

    private IEnumerator WaitUnlessInterrupted(float seconds)
    {
        for (var waited = 0f; waited < seconds && !HasInterrupted; waited += Time.Delta)
            yield return null;
    }

    /// <summary>The ends of the flight in the world, and the seconds before it.</summary>
    public sealed class Parameters
    {
        public Vector3 Start;
        public Vector3 End;
        public float Delay;
    }
}
