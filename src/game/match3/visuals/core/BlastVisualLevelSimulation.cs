/*
 * Binds a blast level simulation to a second, visual world and plays its results there. Initialize
 * must come first: it stores the simulation, creates the visual world and the event runner, then
 * adds the render system and the other visual systems. After that the overridden hooks give new
 * visual entities their mass and gravity, decide when a destroyed piece may go, and then push its
 * neighbours. In editor mode sequences run instantly, and gravity, forces and shuffle animation
 * are left out.
 */
using CorvaneModules.BriskUi;
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>The tap-to-blast board on screen.</summary>
[Authored]
public sealed class BlastVisualLevelSimulation : VisualLevelSimulationBase
{
    private const float LooseMass = 1;
    private const float FixedMass = 5;

    private VisualBlockedSpawnSystem blockSpawnSystem = null!;

    /// <summary>Rocks a piece that a tap could not blast.</summary>
    private PieceClickWobblerSystem? pieceClickWobblerSystem = null;

    private VisualMatchHintSystem? matchHintSystem = null;

    private VisualRocketSystem? rocketSystem = null;

    private VisualGravitySystemBase gravity = null!;

    private ForceSystem force = null!;

    private VisualDropThroughSystem dropThroughSystem = null!;

    /// <summary>The push that a destroyed piece gives its neighbours.</summary>
    private float radialForce = 120;

    private float radialForceMaxDistance = 160;

    private VisualShufflerAnimator? shufflerAnimator = null;

    [NotAuthored]
    private LevelSimulationBlast levelSimulation = null!;

    [NotAuthored]
    private World visualWorld = null!;

    /// <summary>Shows an idle player where to tap; the visual hints A/B test switches it at each level start.</summary>
    public VisualMatchHintSystem? MatchHintSystem => matchHintSystem;

    public VisualRocketSystem? RocketSystem => rocketSystem;

    public override RenderSystem Render { get; } = new();

    public override CameraSystem CameraSystem { get; } = new();

    public override World LogicWorld => levelSimulation.World;

    public override World VisualWorld => visualWorld;

    public override LevelSimulationBlast Simulation => levelSimulation;

    public override IAttackSystem AttackSystem => levelSimulation.AttackSystem;

    /// <summary>
    /// A sequence that has started no longer counts as pending, so this can turn false while
    /// effects still play, unless the board's input is blocked.
    /// </summary>
    public override bool IsRunning => EventRunner.AnyPending || levelSimulation.BoardInputBlocker.IsInputBlocked;

    public override void Initialize(LevelSimulationBase levelSimulation, bool editorMode, string levelType)
    {
        // LogicWorld reads this field, so it must be set before the lines below use it; any other
        // kind of simulation fails at the cast.
        var simulation = this.levelSimulation = (LevelSimulationBlast)levelSimulation;
        this.editorMode = editorMode;
        stopIncomingVisualChanges = false;
        visualWorld = new World();
        EventRunner = new EventRunner { Instant = editorMode };

        LogicWorld.AddSystem(CameraSystem);
        CameraSystem.Root = Transform;
        CameraSystem.BoardArea = Require<UIElement>();
        CameraSystem.VisualLevelSimulation = this;
        Attach();

        if (Get<CellRegionOverlaySystem>() is { } overlay)
            (overlay.VisualLevelSimulation, overlay.EditorMode) = (this, editorMode);

        if (!editorMode)
            simulation.SpreadableSystem?.SpreadableOvertakenPiece += piece => entityJustRemovedBySpreadable = piece;
        blockSpawnSystem.Initialize(LogicWorld.GetSystem<TopCellSpawnerSystem>(), Database);
        Render.Initialize(Database, EventRunner, editorMode);
        // Subscribed before the render system joins the world, so that the first looks it creates
        // are adopted too.
        Render.ObjectInstantiated += Adopt;
        gravity.Initialize();
        gravity.LastPieceCreatedBySpawner = () => simulation.LastPieceCreatedBySpawner;

        visualWorld.AddSystem(Render);
        foreach (var system in GetVisualSystems())
        {
            // In the editor these two join neither world and get no event runner, though gravity
            // is initialised above and CanVisualEntityBeKilled still asks it.
            if (editorMode && (system == gravity || system == force))
                continue;
            system.SetEventRunner(EventRunner);
            system.AddToLogic(LogicWorld);
            system.AddToVisual(visualWorld);
            system.SetLevelType(levelType);
        }
        // Rendering copies each entity's transform to its scene object, so it goes last to show
        // the positions that the other systems set in the same update.
        visualWorld.MoveSystemToEnd<RenderSystem>();

        dropThroughSystem.Initialize(gravity as BlastVisualGravitySystem);

        MatchHintSystem?.Initialize(this, LogicWorld.GetSystem<ClickableMatchAttackSystem>(), pieceClickWobblerSystem);

        if (!editorMode && simulation.ShuffleSystem is { } shuffle)
            shufflerAnimator?.Initialize(shuffle);
    }

    public override void ApplySingleLineBoosterDelay(Point rocketLocation, float delay)
    {
        RocketSystem?.ApplySingleLineBoosterDelay(rocketLocation, delay);
    }

    protected override void AfterVisualEntityCreated(Entity logicEntity, Entity visualEntity)
    {
        var falls = logicEntity.HasComponent<Gravity>();
        // A falling piece, or one on layer 1 or above, gets mass 1; a fixed one on layer 0, or
        // without a layer, gets 5. A teleport gets no Movable here.
        if (!logicEntity.HasComponent<Teleport>())
            visualEntity.AddComponent<Movable>().Mass =
                falls || logicEntity.GetComponent<CellLayer>()?.Layer >= 1 ? LooseMass : FixedMass;
        if (!falls)
            return;
        visualEntity.AddComponent<Gravity>();
        visualEntity.AddComponent<GravityLandable>();
    }

    protected override IEnumerator VisualEntityKilled(Entity visualEntity, Transform2d? transform2D, float delay)
    {
        if (delay > 0)
            yield return FiberHelper.Wait(delay);
        if (editorMode)
            yield break;
        // Asked again at each step until the look has finished; the neighbours are pushed only
        // after that.
        if (visualEntity.GetComponent<Renderable>()?.SceneObject?.Get<IVisualEntity>() is { } lingering)
            while (!lingering.IsReadyToBeKilled())
                yield return null;
        if (transform2D is not null)
            force.AddRadialForce(transform2D.Position, radialForce, radialForceMaxDistance);
    }

    protected override bool CanVisualEntityBeKilled(Entity visualEntity) => !gravity.IsEntityStillFalling(visualEntity);

    protected override void PreStep(float dt)
    {
        if (!editorMode)
            shufflerAnimator?.Step();
        if (!blockSpawnSystem.HasSetLevel())
            blockSpawnSystem.SetLevel(levelSimulation.Level);
    }

    protected override void WorldOnCleared()
    {
        shufflerAnimator?.Stop();
        base.WorldOnCleared();
    }

    /// <summary>
    /// A pooled copy may come from another board, so its parent, scale and layer are set anew;
    /// RenderSystem then places it.
    /// </summary>
    private void Adopt(SceneObject look)
    {
        look.Transform.SetParent(Transform, keepWorld: false);
        look.Transform.LocalScale = Vector3.One;
        look.SetLayerRecursively(SceneObject.Layer);
    }
}
