using CorvaneModules.EffectPoolModule;
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Marks, with a pooled effect, each cell that a power piece's attack hits, the moment the rules compute the hit.</summary>
public sealed class AttackCellIndicatorSystem : VisualSystem
{
    [Authored]
    public string effectToSpawn = "";

    private CameraSystem? cameraSystem;

    protected override void SetLogicComponentTypes(ComponentList components) => components.Add<Attacker>();

    protected override void LogicInitialize(World logicWorld) => cameraSystem = logicWorld.GetSystem<CameraSystem>();

    protected override void LogicEntityAdded(Entity logicEntity) =>
        logicEntity.Require<Attacker>().TargetAttacked += OnTargetAttacked;

    protected override void LogicEntityRemoved(Entity logicEntity) =>
        logicEntity.Require<Attacker>().TargetAttacked -= OnTargetAttacked;

    /// <summary>Whether a hit is marked: a power's own hit on a piece of the board, unless it clears all or a colour.</summary>
    public static bool Marks(
        Attacker attacker,
        Hittable hittable,
        AttackTargetGroup fromTarget,
        CellAttack attackOrigin
    ) =>
        attacker.Entity.GetComponent<AutoAttacker>() is not { FromAttackPieceCreator: true }
        && hittable.Entity.HasComponent<BoardPosition>()
        && attackOrigin.HitType == Hittable.HitType.Power
        && fromTarget is not (AllCellsTargetGroup or AllOfColorTargetGroup);

    private void OnTargetAttacked(
        Attacker attacker,
        Hittable hittable,
        float time,
        AttackTargetGroup fromTarget,
        CellAttack attackOrigin
    )
    {
        if (!Marks(attacker, hittable, fromTarget, attackOrigin) || cameraSystem is null)
            return;
        var cell = hittable.Entity.Require<BoardPosition>().Position;
        var at = cameraSystem.RootToWorld(CameraSystem.LogicToVisual(cell));
        var effect = EffectPool.Instance.SpawnEffect(effectToSpawn, at, SceneObject.Layer);
        if (effect is not null && cameraSystem.Root is { } root)
            effect.Transform.LocalScale = Vector3.One * root.WorldScale.X;
    }
}
