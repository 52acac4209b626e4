/*
 * Runs a pet's cycle of walking, idling and waiting. SetPath hands the waypoints to the move logic
 * in moveFiber and starts Behave in actionFiber, which OnLateUpdate steps. Behave evaluates the
 * steering and steps moveFiber until the mover stops, then plays an idle clip and counts waitTimer
 * down. When it ends, IsReadyForInstructions turns true and the next path can be given.
 * StartSteering has to come before the walk, since EvaluateSteering does nothing without its
 * context.
 */
using CorvaneModules.PetInventory;
using Moravel.Map;

namespace CorvaneModules.MapPets;

/// <summary>A pet on the map: walks the paths it is given with context steering, then idles and waits for more.</summary>
public sealed class MapPet : MapComponent
{
    private const int SteeringFidelity = 32;
    /// <summary>
    /// Bit 5 alone, 1 &lt;&lt; 5 = 32, which limits floor searches and routes to the pets' own
    /// layer.
    /// </summary>
    private const int AreaMask = 1 << PetNavigationArea.PetLayerIndex;
    private const float IdleDelay = 1f;
    private const float IdleFade = 0.2f;

    private readonly Fiber moveFiber = new(FiberBucket.Update);
    private readonly Fiber actionFiber = new(FiberBucket.Manual);
    private readonly List<int> idleOrder = [];
    private readonly List<ISteeringContextEvaluator> evaluators = [];
    private float waitTimer = 0.5f;
    private IMapPetMoveLogic? moveLogicFound;
    private Map3DModel? model;
    private SteeringContext? steeringContext;
    private ISteeringContextResolver? resolver;

    /// <summary>The character id by which story tasks move this pet.</summary>
    [Authored, Required]
    public string CharacterId { get; set; } = "";

    [Authored]
    public string[] IdleAnimations { get; set; } = [];

    /// <summary>The area the pet was put in, whose ground it walks while the area's scene is loaded.</summary>
    public MapPetArea? AssignedArea { get; set; }

    public PetAreaGeometry? AssignedAreaGeometry { get; set; }
    public MapPetAreaBlocker? AssignedAreaBlocker { get; set; }
    public Vector3 SteeringDirection { get; private set; }

    public bool IsReadyForInstructions => actionFiber.IsTerminated;

    public IMapPetMoveLogic MoveLogic => Mover;

    // Found on first use, so that the order of the components on the object does not matter.
    private IMapPetMoveLogic Mover =>
        moveLogicFound ??=
            Get<IMapPetMoveLogic>() ?? throw new InvalidOperationException($"{SceneObject.Name} has no move logic");

    public void StartSteering(MapMoveableTracker tracker, IMapPetSpatialProvider provider)
    {
        steeringContext = new SteeringContext(SteeringFidelity, provider);
        resolver = new InterestMinusDangerResolver();
        // A pet can be placed more than once, and without clearing it would gather a second pair
        // of evaluators.
        evaluators.Clear();
        evaluators.Add(new DestinationEvaluator());
        evaluators.Add(new EntityEvaluator(SceneObject, tracker, provider));
    }

    public void EvaluateSteering()
    {
        if (steeringContext == null || resolver == null)
            return;
        steeringContext.Clear();
        var (origin, destination) = (Transform.Position, Mover.TargetWaypoint);
        foreach (var evaluator in evaluators)
            evaluator.PopulateContext(origin, destination, steeringContext, OwnerMap);
        SteeringDirection = resolver.ResolveContext(steeringContext);
    }

    public void WarpTo(Vector3 position, float waitTime)
    {
        // Ended first, so that the old path cannot go on moving the pet away from its new
        // position.
        moveFiber.Terminate();
        Transform.Position = position;
        waitTimer = waitTime;
    }

    public void SetPath(List<Vector3> waypoints, float timeToWait)
    {
        moveFiber.Start(Mover.FollowPath(waypoints));
        actionFiber.Start(Behave());
        waitTimer = timeToWait;
    }

    public void Wait(float timeToWait)
    {
        Mover.StopMoving();
        actionFiber.Start(Behave());
        waitTimer = timeToWait;
    }

    /// <summary>Shows or hides the whole pet, from its template's root down.</summary>
    public void SetActive(bool active) => (Transform.Parent?.SceneObject ?? SceneObject).SetActive(active);

    public int GetAreaMask() => AreaMask;

    public static List<int> GenerateRandomIndices(int max)
    {
        List<int> indices = [.. Enumerable.Range(0, max)];
        indices.Shuffle();
        return indices;
    }

    protected override void OnCreate() => model = Get<Map3DModel>();

    protected override void OnLateUpdate()
    {
        // Behave is not stepped while the navigation mesh is being built, so the wait countdown
        // holds and goes on afterwards.
        if (OwnerMap == null || OwnerMap.Navigation.IsBuildingMesh() || actionFiber.IsTerminated)
            return;
        actionFiber.Step();
    }

    protected override void OnDisable()
    {
        // Ends Behave wherever it stands, so that a pet shown again counts as ready and gets a new
        // path instead of resuming the old one.
        actionFiber.Terminate();
        moveFiber.Terminate();
    }

    private IEnumerator Behave()
    {
        while (Mover.IsMoving)
        {
            // Comes before the step, so that SteeringDirection belongs to the pet's present
            // position when the path moves on.
            EvaluateSteering();
            moveFiber.Step();
            yield return null;
        }
        moveFiber.Terminate();
        yield return PlayRandomIdle();
        // Counted only after the idle clip, so the pet stands for the clip and this time together.
        while (waitTimer > 0f)
        {
            waitTimer -= Time.Delta;
            yield return null;
        }
        model?.StopAnimation();
    }

    private IEnumerator PlayRandomIdle()
    {
        if (IdleAnimations.Length > 0 && model != null)
        {
            // Each clip is drawn once a round, from the end of the list: the order [2, 0, 1] gives
            // 1, 0, 2, and then a new order is shuffled.
            if (idleOrder.Count == 0)
                idleOrder.AddRange(GenerateRandomIndices(IdleAnimations.Length));
            var index = idleOrder[^1];
            idleOrder.RemoveAt(idleOrder.Count - 1);
            var name = IdleAnimations[index];
            if (model.Animator?.FindClip(name) is { } clip)
            {
                yield return new Fiber.Wait(IdleDelay);
                model.PlayAnimation(name, null, suppressTransition: false);
                // Stops short of the clip's end, so that the standing animation below starts while
                // the clip still runs: a clip of length 2 is waited on for 1.8.
                yield return new Fiber.Wait(clip.Length - IdleFade);
            }
            else
                Log.Error(PetSystemConstants.LOG_CATEGORY, () => $"animation: {name} not found");
        }
        model?.PlayAnimation(model.IdleAnim, null, suppressTransition: false);
    }
}
