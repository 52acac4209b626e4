/*
 * Builds and wires the systems of a blast board. CreateGameSystems first makes the objects that
 * others take in their constructors, then adds systems to the world one by one; creation order and
 * update order therefore differ for several of them. The flags decide whether the board is played
 * or edited, and an edited board lacks the refill, shuffle, spreading and analytics systems.
 * Pieces made by these systems come back through the CreatePiece methods of the base class. Moving
 * an AddSystem call changes how a turn plays out, even if it still compiles.
 */
using ECS;
using Match3.Logic.Blast;

namespace Match3.Logic;

// The systems of the game. Their order is that of every update, and of the handlers on a piece's events.
public sealed partial class LevelSimulationBlast
{
    /// <summary>
    /// Made with the simulation and not by CreateGameSystems, so loading another level does not
    /// reset the counts.
    /// </summary>
    private readonly ClientSpecificGameBoardStats levelSimulationStats = new();
    /// <summary>
    /// The fields and properties set to null! hold nothing until Initialize has run
    /// CreateGameSystems.
    /// </summary>
    private SpawnerSystem spawnerSystem = null!;
    /// <summary>
    /// Null on an edited board; PostLevelDeserialization takes that as the sign to leave out
    /// refill, goals and random colours.
    /// </summary>
    private TopCellSpawnerSystem? topCellSpawnerSystem;
    private AttackSystem attackSystem = null!;
    private AutoAttackSystem autoAttackSystem = null!;
    private MultiColorBlockerSystem multiColorBlockerSystem = null!;
    private LevelAnalyticsDataGatherSystem? levelAnalytics;
    private bool isPlaying;

    public IBoardInputBlocker BoardInputBlocker { get; } = new BoardInputBlocker();

    public IGravitySystem GravitySystem { get; private set; } = new DummyGravity();

    public override IAttackSystem AttackSystem => attackSystem;

    public ClickSystem ClickSystem { get; private set; } = null!;

    public ColorableMatchSystem ColorableMatchSystem { get; private set; } = null!;

    /// <summary>
    /// CreateGameSystems replaces this first instance with the one that the world updates, so do
    /// not keep a reference from before Initialize.
    /// </summary>
    public CollectSlotAssignSystem CollectSlotAssignSystem { get; private set; } = new();

    public CollectSlotCollectSystem CollectSlotCollectSystem { get; private set; } = null!;

    public CollectableRewardsSystem CollectableRewardsSystem { get; private set; } = null!;

    public ClickPieceMergerSystem ClickPieceMergerSystem { get; private set; } = null!;

    public ClickComboPieceMergerSystem ClickComboPieceMergerSystem { get; private set; } = null!;

    /// <summary>None on a board that is only being edited.</summary>
    public IShuffleSystem? ShuffleSystem { get; private set; }

    /// <summary>None on a board that is only being edited.</summary>
    public SpreadableSystem? SpreadableSystem { get; private set; }

    public RegionSystem RegionSystem { get; private set; } = null!;

    public IGameBoardSessionStats LevelSimulationStats => levelSimulationStats;

    protected override void CreateGameSystems(LevelSimulationInitFlags flags)
    {
        isPlaying = !IsEditor(flags);

        // Made ahead of their place in the order, because earlier systems need them.
        var blastGravity = UseGravity(flags) ? new BlastGravitySystem() : null;
        // Many constructors below require a gravity, so DummyGravity fills the role when the flags
        // turn it off; only a real BlastGravitySystem is added to the world.
        var gravity = GravitySystem = (IGravitySystem?)blastGravity ?? new DummyGravity();
        var cellLookup = new CellLookupSystem();
        var outOfHealth = new OutOfHealthSystem();
        // Built early for the spawners and target evaluation, but it takes its place in the update
        // order much further down.
        attackSystem = CreateAttackSystem(cellLookup);

        var teleports = new TeleportLocationSystem();
        CollectSlotCollectSystem = new CollectSlotCollectSystem(outOfHealth);
        // CreatePieceAt clears LastPieceCreatedBySpawner, while the method given to the spawner
        // system below sets it; swapping them would misreport where a piece came from.
        var hittableSpawners = new HittableSpawnerSystem(Random, attackSystem) { CreatePiece = CreatePieceAt };
        hittableSpawners.AddEntityTemplateDatabase(Database);
        var goals = new GoalSystem(hittableSpawners);
        spawnerSystem = new SpawnerSystem(Random, goals, hittableSpawners, this)
        {
            CreatePiece = SpawnerSystemCreatePiece,
        };

        var evaluation = new TargetEvaluatorCalculation(attackSystem, CollectSlotCollectSystem, Random, cellLookup);
        var evaluatedTargets = new EvaluatedTargetsProvider(
            Random,
            attackSystem,
            new TargetEvaluatorSetupProvider(),
            evaluation
        );
        // Closes a circle: the provider needs the attack system in its constructor, so the attack
        // system can only learn of the provider afterwards.
        attackSystem.RegisterTargetsProvider(evaluatedTargets);

        World.AddSystem(new InputBlockerSystem(BoardInputBlocker));
        var cellNeighbors = World.AddSystem(new CellNeighborSystem(gravity, edgeBlockerSystem: null));
        ClickSystem = World.AddSystem(new ClickSystem());
        World.AddSystem(cellLookup);

        // Must precede the lock-and-key, colorer and region systems, which receive the field's
        // value when they are constructed; on an edited board they receive null.
        if (isPlaying)
            topCellSpawnerSystem = World.AddSystem(new TopCellSpawnerSystem(teleports, cellLookup));

        if (blastGravity is not null)
            World.AddSystem(blastGravity);
        ColorableMatchSystem = World.AddSystem(new ColorableMatchSystem(gravity));

        // Kept in a local because the shuffle and the colour changer must work with the same
        // instance that the world updates.
        var powerMatches = World.AddSystem(new PowerMatchSystem());

        World.AddSystem(new ContainerHealthSystem());

        World.AddSystem(spawnerSystem);

        World.AddSystem(new GathererSystem(outOfHealth));
        World
            .AddSystem(
                LockAndKeySystemFactory.Create(
                    cellLookup,
                    cellNeighbors,
                    topCellSpawnerSystem,
                    gravity,
                    spawnerSystem,
                    flags
                )
            )
            .CreatePieceAt(CreatePieceAt);

        // Stands after both match systems, so its check for possible taps reads groups from the
        // same update.
        if (isPlaying)
            ShuffleSystem = World.AddSystem(
                new BlastShuffleSystem(gravity, Random, spawnerSystem, powerMatches, ColorableMatchSystem)
            );

        World.AddSystem(new CellElementAlignerSystem());

        if (isPlaying)
        {
            World.AddSystem(new BlastCageSystem());
            // The turn index is a function, so each call reads the current TurnCounter; a plain
            // value would stay at what it was during setup.
            SpreadableSystem = World.AddSystem(
                new SpreadableSystem(gravity, Random)
                {
                    CreatePiece = CreatePieceAt,
                    TurnIndexFunction = () => TurnCounter,
                }
            );
            World.AddSystem(new HealableSystem());
        }

        autoAttackSystem = World.AddSystem(new AutoAttackSystem(gravity));

        // The mergers come before the tap attack in each update.
        AddMergerSystems();

        World.AddSystem(new ClickableMatchAttackSystem()).AttackActivated += OnAttackActivated;

        World.AddSystem(new GathererAttackSystem(gravity, spawnerSystem));
        var colorChangers = World.AddSystem(
            new HittableColorChangerSystem(
                Random,
                attackSystem,
                gravity,
                spawnerSystem,
                ColorableMatchSystem,
                powerMatches
            )
        );
        World.AddSystem(new HittableColorChangerRepeatableSystem(colorChangers, gravity, spawnerSystem));

        // From here the order runs from attack through damage to collecting and scoring.
        World.AddSystem(attackSystem);
        World.AddSystem(new TargetAttackedPieceCreatorSystem(Random, gravity) { CreatePiece = CreatePieceAt });

        World.AddSystem(new HittableColorerSystem(Random, topCellSpawnerSystem));
        World.AddSystem(new DamageHitSystem());

        World.AddSystem(new ContainerDamageSystem());
        World.AddSystem(new SpawnerWasKilledSystem(cellNeighbors));

        World.AddSystem(new SwitchCollectablePrioritySystem(attackSystem));

        if (isPlaying)
            World.AddSystem(new BlastCollectableSystem(cellLookup));

        World.AddSystem(new CellElementResetCellSystem());
        CollectSlotAssignSystem = World.AddSystem(new CollectSlotAssignSystem());

        // The same instance that target evaluation received above; a second one would leave the
        // evaluation looking at a system that the world never updates.
        World.AddSystem(CollectSlotCollectSystem).CollectGoalCollected += OnCollectGoalCollected;
        World.AddSystem(hittableSpawners);
        // Initialize looks up ClickableMatchAttackSystem in this world; without that system taps
        // would not change the multiplier.
        World.AddSystem(new BlastScoreSystem());

        World.AddSystem(new KillSystem());

        RegionSystem = World.AddSystem(new RegionSystem(topCellSpawnerSystem, countGoalItems: []));

        // The top cell spawner is the only system handed this object, and it too exists only in
        // play.
        if (isPlaying)
            World.AddSystem(teleports);

        World.AddSystem(ContiguousBlockerSystemFactory.Create(this, flags));
        World.AddSystem(new RetractableBlockerSystem(cellLookup));

        World.AddSystem(goals);

        // Added late although the gatherer and collect systems already hold it, so within an
        // update they run before it does.
        World.AddSystem(outOfHealth);

        World.AddSystem(new GoldNuggetSystem.GoldNuggetSystem(Random));

        // Wraps the provider that is already registered with the attack system; both must share
        // that one instance.
        World.AddSystem(new EvaluatedTargetsSystem(evaluatedTargets));

        multiColorBlockerSystem = World.AddSystem(new MultiColorBlockerSystem());

        World.AddSystem(new MarkTypeAsGoalSystem(goals));
        CollectableRewardsSystem = World.AddSystem(new CollectableRewardsSystem());

        if (isPlaying)
            levelAnalytics = World.AddSystem(new LevelAnalyticsDataGatherSystem());
    }

    /// <summary>
    /// Both mergers report to the same counter and create through CreatePieceAt, so merged pieces
    /// do not count as made by the spawner.
    /// </summary>
    private void AddMergerSystems()
    {
        var decider = new PieceMergerDecider(new PieceMergingGroupMatcher(PieceMergingGroupId));
        ClickPieceMergerSystem = World.AddSystem(new ClickPieceMergerSystem(decider, Random, CreatePieceAt));
        ClickPieceMergerSystem.EntityCreatedFromMerge += levelSimulationStats.OnPieceMerged;
        ClickComboPieceMergerSystem = World.AddSystem(new ClickComboPieceMergerSystem(Random, CreatePieceAt));
        ClickComboPieceMergerSystem.EntityCreatedFromMerge += levelSimulationStats.OnPieceMerged;
    }

    private static AttackSystem CreateAttackSystem(CellLookupSystem cellLookup)
    {
        // Both ray providers share this utility; if no timings load, it gets an empty list and
        // setup goes on.
        var rays = new RayAttackUtility(RayMovementTimings.Load()?.RayTimings ?? []);
        var system = new AttackSystem(cellLookup, new BlastAttackPermissions());
        // These providers need nothing but the rays or fixed ids. The evaluated targets depend on
        // the finished attack system, so CreateGameSystems registers them later.
        system.RegisterTargetsProvider(new LineTargetProvider(rays));
        system.RegisterTargetsProvider(new ForwardRayTargetProvider(rays));
        system.RegisterTargetsProvider(new PointsTargetProvider());
        system.RegisterTargetsProvider(new AllCellsTargetProvider());
        system.RegisterTargetsProvider(new AllOfColorTargetProvider(["Cookie", "Cage"]));
        return system;
    }
}
