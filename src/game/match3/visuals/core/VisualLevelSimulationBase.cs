using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>The scene object that shows one board, through a second world that mirrors the rules' own.</summary>
public abstract partial class VisualLevelSimulationBase : Component, IVisualBoard
{
    private const float ScrollDelay = 1;
    private const float ScrollDuration = 1;

    protected bool editorMode;
    protected bool stopIncomingVisualChanges;

    /// <summary>The board's area follows its parent's element, less this much on each side.</summary>
    [Authored]
    private Vector2 frameMargin = Vector2.Zero;

    // The size that the board was last fitted into: the area may follow a resize through its own anchors, before this
    // sees it, so its size alone does not tell whether the board still fits.
    private Vector2 fittedSize;

    private Vector3 localAim;

    public EventRunner EventRunner { get; protected set; } = null!;

    [Authored]
    private Transform? additionalSystemsRoot;

    /// <summary>A second place to look for visual systems, such as the goal display.</summary>
    public Transform? AdditionalSystemsRoot
    {
        get => additionalSystemsRoot;
        set => additionalSystemsRoot = value;
    }

    public bool CameraScrolling { get; private set; }

    public abstract RenderSystem Render { get; }

    public abstract CameraSystem CameraSystem { get; }

    public abstract World LogicWorld { get; }

    public abstract World VisualWorld { get; }

    public abstract LevelSimulationBase Simulation { get; }

    public abstract IAttackSystem AttackSystem { get; }

    /// <summary>The board is too busy to take a tap.</summary>
    public abstract bool IsRunning { get; }

    public IEntityTemplateDatabase Database => Simulation.Database;

    public bool AreAnimationsRunning => EventRunner.AnyRunning;

    float IVisualBoard.PlaybackTime => EventRunner.Time;

    float IVisualBoard.LogicTime => EventRunner.LogicTime;

    public abstract void Initialize(LevelSimulationBase levelSimulation, bool editorMode, string levelType);

    public abstract void ApplySingleLineBoosterDelay(Point rocketLocation, float delay);

    public void Step(float dt)
    {
        FollowParentSize();
        PreStep(dt);
        VisualWorld.Update(dt);
        if (stopIncomingVisualChanges)
            EventRunner.Clear();
        if (!editorMode)
            EventRunner.Update(dt);
    }

    /// <summary>Drops what is still to be played, before the board is built anew.</summary>
    public void Clear()
    {
        EventRunner.Clear();
        // Or the new pieces would wait for the end of a turn that is no longer being shown.
        EventRunner.LogicTime = EventRunner.Time;
        CameraScrolling = false;
    }

    /// <summary>Gives back every look and leaves the simulation; the scene object stays.</summary>
    public void Destroy()
    {
        Clear();
        VisualWorld.Destroy();
        EventRunner.Destroy();
        if (!editorMode)
        {
            RenderSystem.TrimPools();
            EffectPool.TrimIdle();
        }
        Simulation.PieceCreated -= PieceCreated;
        AttackSystem.EntityHitTimeChanged -= AttackSystemOnEntityHitTimeChanged;
        Simulation.SimulationStarted -= LevelSimulationOnSimulationStarted;
        LogicWorld.Cleared -= WorldOnCleared;
    }

    public void StopIncomingVisualChanges(bool stop) => stopIncomingVisualChanges = stop;

    public Point LocationFromWorldPosition(Vector3 position) =>
        CameraSystem.VisualToLogic(CameraSystem.WorldToRoot(position));

    public Vector3 WorldPositionFromLocation(Point location) => CameraSystem.LogicToWorld(location);

    Vector3 IVisualBoard.LogicToVisual(Point location) => CameraSystem.LogicToVisual(location).WithZ(0);

    /// <summary>In hierarchy order, which is the order in which they are updated.</summary>
    public List<IVisualSystem> GetVisualSystems() =>
        [
            .. GetAllInChildren<IVisualSystem>()
                .Union(AdditionalSystemsRoot?.SceneObject.GetAllInChildren<IVisualSystem>() ?? []),
        ];

    public void SetCameraAim(Vector3 aim)
    {
        localAim = Transform.Parent?.InverseTransformPoint(aim) ?? aim;
        CameraScrolling = true;
        EventRunner.Run(ScrollToPosition(EventRunner.Instant));
    }

    protected abstract void PreStep(float dt);

    /// <summary>Starts listening to the simulation; the runner and both worlds must exist.</summary>
    protected void Attach()
    {
        Simulation.SimulationStarted += LevelSimulationOnSimulationStarted;
        LogicWorld.Cleared += WorldOnCleared;
        Simulation.PieceCreated += PieceCreated;
        AttackSystem.EntityHitTimeChanged += AttackSystemOnEntityHitTimeChanged;
        FollowParentSize();
    }

    /// <summary>A turn starts: what it sets off is played from now on.</summary>
    private void LevelSimulationOnSimulationStarted() => EventRunner.SyncronizeLogicTime();

    /// <summary>A hit within the turn lands later than the last: later events are played that much later.</summary>
    private void AttackSystemOnEntityHitTimeChanged(float dt) => EventRunner.IncrementLogicTime(dt);

    protected virtual void WorldOnCleared()
    {
        VisualWorld.Clear();
        Simulation.LastPieceCreatedBySpawner = false;
    }

    private void FollowParentSize()
    {
        if (Transform.Parent?.SceneObject.Get<UIElement>() is not { } holder || CameraSystem.BoardArea is not { } area)
            return;
        var size = Vector2.Max(holder.Size - 2 * frameMargin, Vector2.One);
        if (area.Size == size && fittedSize == size)
            return;
        area.Size = fittedSize = size;
        CameraSystem.FitNow();
        localAim = Transform.LocalPosition;
    }

    private IEnumerator ScrollToPosition(bool instant)
    {
        CameraScrolling = true;
        yield return new Fiber.OnExit(() => CameraScrolling = false);
        if (!instant)
        {
            yield return FiberHelper.Wait(ScrollDelay);
            var from = Transform.LocalPosition;
            yield return FiberAnimation.Animate(
                ScrollDuration,
                t => Transform.LocalPosition = Vector3.Lerp(from, localAim, t)
            );
        }
        Transform.LocalPosition = localAim;
    }
}
