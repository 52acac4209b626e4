using CorvaneModules.EffectPoolModule;
using ECS;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Makes a piece that a blocker has just produced leap from the blocker to its cell.</summary>
[Authored]
public abstract class PieceMovementEffect : SpawnedEffect
{
    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    private Curve scaleCurve = Curve.Linear(0, 0, 1, 1);

    private Transform startPosition = null!;

    private float jumpHeight = 0;

    [NotAuthored]
    private Renderable? renderable;

    [NotAuthored]
    private float animationProgress;

    /// <summary>Readies a leap and says how many seconds it takes.</summary>
    protected abstract float PlanLeap();

    protected virtual void Accompany(Vector3 position, float progress) { }

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        renderable = (parameters.FirstOrDefault() as Entity)?.GetComponent<Renderable>();
        return FiberAnimation.Animate(PlanLeap(), t => animationProgress = t);
    }

    // By now the piece has been put where it belongs this frame, which is where the leap ends.
    protected override void OnLateUpdate()
    {
        if (renderable?.SceneObject?.Transform is not { } piece)
            return;
        var share = movementCurve.Evaluate(animationProgress);
        var position = FiberAnimation.LerpNoClamp(startPosition.Position, piece.Position, share);
        position.Y += MathF.Sin(share * MathF.PI) * MathF.Max(jumpHeight, 0);
        piece.Position = position;
        piece.LocalScale = new Vector3(scaleCurve.Evaluate(animationProgress));
        Accompany(position, animationProgress);
    }
}
