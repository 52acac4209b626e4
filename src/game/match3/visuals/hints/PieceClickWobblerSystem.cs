using CorvaneModules.EffectPoolModule;
using ECS;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Rocks a piece that the player tapped in vain, so that a tap never goes unanswered; also rocks hinted pieces.</summary>
public sealed class PieceClickWobblerSystem : VisualSystem
{
    /// <summary>The swing of a wobble, in degrees.</summary>
    [Authored]
    private float maxAngle = 12;

    [Authored]
    private Curve wobbleCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>Spawned where a vain tap lands; may be empty.</summary>
    [Authored, EffectPoolProperty]
    private string effectToPlay = "";

    private readonly Dictionary<Entity, Fiber> fibers = [];
    private ClickSystem? clickSystem;

    /// <summary>Rocks a piece once; a wobble in progress goes on undisturbed.</summary>
    /// <param name="customCurve">The swing over time; the system's own when null.</param>
    /// <param name="customMaxAngle">The swing in degrees; the system's own when 0.</param>
    public void RunWobble(Entity logicEntity, bool playEffect, Curve? customCurve, float customMaxAngle)
    {
        if (!fibers.TryGetValue(logicEntity, out var fiber))
            fibers[logicEntity] = fiber = new Fiber(FiberBucket.Manual);
        if (!fiber.IsTerminated)
            return;
        fiber.Start(
            WobbleEntity(
                logicEntity,
                playEffect,
                customCurve ?? wobbleCurve,
                customMaxAngle == 0 ? maxAngle : customMaxAngle
            )
        );
    }

    /// <summary>The piece that a tap at a point would wobble: a lone piece, or one that never matches, on the lowest layer.</summary>
    public Entity? FindEntityFromLocation(Point point) =>
        LogicEntities.FirstOrDefault(entity =>
            entity.GetComponent<Matchable>() is not { GroupSize: > 1 }
            && !entity.HasComponent<Power>()
            && entity.Require<CellLayer>().Layer == 0
            && entity.Require<BoardPosition>().Position == point
        );

    protected override void SetLogicComponentTypes(ComponentList components) =>
        components.Add<BoardPosition>().Add<CellElement>().Add<CellLayer>();

    protected override void LogicInitialize(World logicWorld)
    {
        clickSystem = logicWorld.GetSystem<ClickSystem>();
        clickSystem?.LocationClicked += OnLocationClicked;
    }

    protected override void LogicDestroy()
    {
        clickSystem?.LocationClicked -= OnLocationClicked;
        clickSystem = null;
    }

    protected override void LogicEntityRemoved(Entity logicEntity)
    {
        if (fibers.Remove(logicEntity, out var fiber))
            fiber.Terminate();
    }

    protected override void LogicWorldCleared()
    {
        foreach (var fiber in fibers.Values)
            fiber.Terminate();
        fibers.Clear();
    }

    protected override void VisualStep(float dt)
    {
        foreach (var fiber in fibers.Values)
            if (!fiber.IsTerminated)
                fiber.Step();
    }

    private void OnLocationClicked(Point point)
    {
        if (FindEntityFromLocation(point) is not { } entity)
            return;
        Log.Info("MatchHints", () => $"A tap at {point} blasts nothing; its piece wobbles");
        RunWobble(entity, playEffect: true, customCurve: null, customMaxAngle: 0);
    }

    private IEnumerator WobbleEntity(Entity logicEntity, bool playEffect, Curve curve, float angle)
    {
        var visual = logicEntity.GetComponent<EntityReference>()?.Reference;
        if (
            visual?.GetComponent<Renderable>()?.Transform is not { } piece
            || logicEntity.HasComponent<RetractableBlocker>()
        )
            yield break;
        if (playEffect && effectToPlay.Length > 0)
            EffectPool
                .Instance.SpawnEffect(effectToPlay, piece.Position, piece.SceneObject.Layer)
                ?.Transform.LocalScale = new Vector3(piece.WorldScale.X);
        yield return new Fiber.OnExit(() =>
        {
            if (piece.SceneObject.IsAlive())
                piece.LocalRotation = Quaternion.Identity;
        });
        yield return FiberAnimation.RotateTransform(piece, Vector3.Zero, Vector3.UnitZ * angle, curve, 0);
    }
}
