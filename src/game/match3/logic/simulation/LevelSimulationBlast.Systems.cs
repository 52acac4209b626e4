using ECS;

namespace Match3.Logic;

// The systems of the game. Their order is that of every update, and of the handlers on a piece's events.
public sealed partial class LevelSimulationBlast
{
    private AttackSystem attackSystem = null!;
    private AutoAttackSystem autoAttackSystem = null!;
    private bool isPlaying;

    public IBoardInputBlocker BoardInputBlocker { get; } = new BoardInputBlocker();

    public IGravitySystem GravitySystem { get; private set; } = new DummyGravity();

    public override IAttackSystem AttackSystem => attackSystem;

    public ClickSystem ClickSystem { get; private set; } = null!;

    public ColorableMatchSystem ColorableMatchSystem { get; private set; } = null!;

    public CollectSlotAssignSystem CollectSlotAssignSystem { get; private set; } = new();

    protected override void CreateGameSystems(LevelSimulationInitFlags flags)
    {
        isPlaying = !IsEditor(flags);

        // Made ahead of their place in the order, because earlier systems need them.
        var blastGravity = UseGravity(flags) ? new BlastGravitySystem() : null;
        var gravity = GravitySystem = (IGravitySystem?)blastGravity ?? new DummyGravity();
        var cellLookup = new CellLookupSystem();
        var outOfHealth = new OutOfHealthSystem();
        attackSystem = CreateAttackSystem(cellLookup);

        // >> TeleportLocationSystem, CollectSlotCollectSystem, HittableSpawnerSystem, GoalSystem, SpawnerSystem

        // >> The board statistics; the EvaluatedTargetsProvider, registered with the attack system

        World.AddSystem(new InputBlockerSystem(BoardInputBlocker));
        World.AddSystem(new CellNeighborSystem(gravity, edgeBlockerSystem: null));
        ClickSystem = World.AddSystem(new ClickSystem());
        World.AddSystem(cellLookup);

        // >> TopCellSpawnerSystem (playing)

        if (blastGravity is not null)
            World.AddSystem(blastGravity);
        ColorableMatchSystem = World.AddSystem(new ColorableMatchSystem(gravity));

        // >> PowerMatchSystem

        // >> ContainerHealthSystem

        // >> SpawnerSystem

        // >> GathererSystem

        // >> LockAndKeySystem

        // >> BlastShuffleSystem (playing)

        World.AddSystem(new CellElementAlignerSystem());

        // >> BlastCageSystem, SpreadableSystem, HealableSystem (playing)

        autoAttackSystem = World.AddSystem(new AutoAttackSystem(gravity));

        // >> ClickPieceMergerSystem, ClickComboPieceMergerSystem

        World.AddSystem(new ClickableMatchAttackSystem()).AttackActivated += OnAttackActivated;

        // >> GathererAttackSystem, HittableColorChangerSystem, HittableColorChangerRepeatableSystem

        World.AddSystem(attackSystem);
        World.AddSystem(new TargetAttackedPieceCreatorSystem(Random, gravity) { CreatePiece = CreatePieceAt });

        // >> HittableColorerSystem

        World.AddSystem(new DamageHitSystem());

        // >> ContainerDamageSystem

        // >> SpawnerWasKilledSystem

        // >> SwitchCollectablePrioritySystem

        // >> BlastCollectableSystem (playing)

        World.AddSystem(new CellElementResetCellSystem());
        CollectSlotAssignSystem = World.AddSystem(new CollectSlotAssignSystem());

        // >> CollectSlotCollectSystem, HittableSpawnerSystem, BlastScoreSystem

        World.AddSystem(new KillSystem());

        // >> RegionSystem

        // >> TeleportLocationSystem (playing)

        // >> ContiguousBlockerSystem, RetractableBlockerSystem

        // >> GoalSystem

        World.AddSystem(outOfHealth);

        // >> GoldNuggetSystem

        // >> EvaluatedTargetsSystem

        // >> MultiColorBlockerSystem

        // >> MarkTypeAsGoalSystem, CollectableRewardsSystem, LevelAnalyticsDataGatherSystem (the last when playing)
    }

    private static AttackSystem CreateAttackSystem(CellLookupSystem cellLookup)
    {
        var rays = new RayAttackUtility(RayMovementTimings.Load()?.RayTimings ?? []);
        var system = new AttackSystem(cellLookup, new BlastAttackPermissions());
        system.RegisterTargetsProvider(new LineTargetProvider(rays));
        system.RegisterTargetsProvider(new ForwardRayTargetProvider(rays));
        system.RegisterTargetsProvider(new PointsTargetProvider());
        system.RegisterTargetsProvider(new AllCellsTargetProvider());
        system.RegisterTargetsProvider(new AllOfColorTargetProvider(["Cookie", "Cage"]));
        return system;
    }
}
