namespace Moravel.Map;

/// <summary>One stop on a walker's round: where to go, and what to do there.</summary>
[Authored]
public sealed class MapRehearsalStop
{
    public Vector2 at;

    /// <summary>Played on arrival, falling back to idle; empty for none.</summary>
    public string gesture = "";

    /// <summary>Seconds to stand before going on.</summary>
    public float pause = 0.5f;
}

/// <summary>A walker and the round it keeps walking.</summary>
[Authored]
public sealed class MapRehearsalWalk
{
    [Required]
    public string walker = "";

    public List<MapRehearsalStop> stops = [];
}

/// <summary>An animation that an object of the patch plays from the start, as a story action would ask for it.</summary>
[Authored]
public sealed class MapRehearsalPlay
{
    [Required]
    public string target = "";

    [Required]
    public string animation = "";
}

/// <summary>Stages a patch of garden without the map: its camera, light, obstacles and walkers walking their rounds.</summary>
/// <remarks>For looking at characters, sorting and lighting in previews and scenarios while no map is loaded.</remarks>
[Authored]
public sealed class MapRehearsal : Component
{
    public float darkness;

    public string theme = "";

    public Vector2 cameraPosition;

    public float cameraSize = 400f;

    /// <summary>The ground that may be walked, in the world.</summary>
    public Rect ground = new(-300f, -450f, 600f, 900f);

    public bool onlyFollowIsometricDirections;

    public List<MapRehearsalWalk> walks = [];

    public List<MapRehearsalPlay> plays = [];

    [NotAuthored]
    private readonly List<Fiber> rounds = [];

    [NotAuthored]
    private readonly MapCollisions collisions = new();

    [NotAuthored]
    private MapNavigationMesh? navigation;

    [NotAuthored]
    private bool isStaged;

    public MapCamera? Camera { get; private set; }
    public IMapPathfinding<Vector2>? Pathfinding => navigation?.Pathfinding<Vector2>();
    public IMapNavigationMesh? Navigation => navigation;

    /// <summary>Lays the patch out and starts the rounds; the copy of a template does this as it is enabled.</summary>
    public void Stage()
    {
        if (isStaged)
            return;
        isStaged = true;
        MapLightingSetup.Get.SetTheme(theme);
        MapLighting.Initialize();
        MapLighting.Darkness = darkness;
        if ((Camera = GetInChildren<MapCamera>()) is { } camera)
        {
            camera.Initialize();
            camera.LimitsEnabled = false;
            camera.ConstrainedBounds = new(Vector3.Zero, new Vector3(1e6f, 1e6f, 0f));
            camera.Transform.Position = new(cameraPosition, 0f);
            camera.OrthoSize = cameraSize;
        }
        MapComponent.InitializeAll(SceneObject, null!);

        var setUp = new PathFindingSetUp
        {
            onlyFollowIsometricDirections = onlyFollowIsometricDirections,
            WalkableCost = QuillmereSetup.Get.pathFindingSetUp.WalkableCost,
        };
        collisions.Load(new MapCollisionsAsset(new MapCollisionProvider(setUp).GenerateCollisionData([SceneObject])));
        var bounds = new Bounds(new Vector3(ground.Center, 0f), new Vector3(ground.Size, 0f));
        navigation = new MapNavigationMesh(new MapNavigationCalculator(setUp), autoCalculate: true);
        navigation.Load(null, collisions, new MapZoneInfo("Rehearsal", bounds, bounds, Matrix4x4.Identity));

        foreach (var play in plays)
            if (Find(play.target)?.Get<MapAnimatable>() is { } animatable)
                rounds.Add(new Fiber(animatable.PlayAnimation(play.animation, new()), FiberBucket.Manual));
        foreach (var walk in walks)
            if (Find(walk.walker)?.Get<MapMoveable>() is { } walker)
                rounds.Add(new Fiber(Round(walker, walk), FiberBucket.Manual));
    }

    protected override void OnEnable() => Stage();

    protected override void OnUpdate()
    {
        foreach (var round in rounds)
            round.Step();
    }

    protected override void OnDestroy()
    {
        rounds.ForEach(round => round.Terminate());
        navigation?.Unload();
        collisions.Unload();
    }

    private MapObjectID? Find(string id) =>
        GetAllInChildren<MapObjectID>(includeInactive: true).Find(entity => entity.Id == id);

    private IEnumerator Round(MapMoveable walker, MapRehearsalWalk walk)
    {
        var state = walker.State ??= new MapMoveableState
        {
            Id = walk.walker,
            Position = walker.Transform.Position,
            Direction = -Vector2.UnitY,
        };
        var model = walker.Get<Map3DModel>();
        while (walk.stops.Count > 0)
            foreach (var stop in walk.stops)
            {
                (state.IsMoving, walker.State) = (true, state);
                walker.NotifyMovementStarted();
                yield return Pathfinding!.PathFind(
                    state.Position.XY(),
                    stop.at,
                    -Vector2.UnitY,
                    ignoreTargetDirection: true,
                    () => walker.MovementSpeed,
                    (at, direction) => (state.Position, state.Direction) = (new Vector3(at, 0f), direction),
                    walker.NotifyMovementMoved,
                    walker.DisablePathfinding
                );
                state.IsMoving = false;
                walker.NotifyMovementStopped();
                if (stop.gesture != "" && model != null)
                {
                    yield return model.PlayAnimation(
                        stop.gesture,
                        new MapAnimatableParameters { TransitionAnimation = model.IdleAnim }
                    );
                    yield return new Fiber.Wait(model.Animator?.FindState(stop.gesture)?.Length ?? 0f);
                }
                yield return new Fiber.Wait(stop.pause);
            }
    }
}
