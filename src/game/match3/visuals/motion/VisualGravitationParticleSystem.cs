/*
 * Joins cells that have gravity into linked paths and sends one emitter along each. A change of
 * cells marks the paths dirty, and VisualStep counts down, rebuilds them and then alternates
 * between a timed rest and MoveWave. Each ParticleInstance walks from link to link through
 * gravityPathData, pausing where the heading changes. ResumePaused releases the held ones once
 * nothing else is moving or delayed, and the rest begins again when no instance is left running.
 */
using ECS;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Shows where the board's own gravity points: every few seconds a wave of particles runs along each chain of
/// directed cells, waits at its corners for the rest of the wave, and turns with the chain.</summary>
public sealed partial class VisualGravitationParticleSystem : VisualSystem
{
    /// <summary>A cell's own delay before it leaves its start, so that a wave sets off together after a breath.</summary>
    private const float StartDelay = 0.1f;
    /// <summary>
    /// Keeps a resumed delay above zero. MoveWave restarts an emitter only when a positive delay
    /// runs out, so a delay of exactly 0 would leave it stopped after its corner.
    /// </summary>
    private const float ResumeLead = 0.01f;

    /// <summary>Frames between a change of the directed cells and the rebuilt paths, so that a level's cells all arrive first.</summary>
    private const int RebuildFrames = 2;

    /// <summary>
    /// Filled and emptied by the logic entity callbacks, and read only when paths are built.
    /// </summary>
    private readonly List<Entity> gravitationEntities = [];
    private readonly Dictionary<Point, GravitationLink> gravityPathData = [];
    private readonly List<GravitationLink> spawnPoints = [];
    private readonly List<ParticleInstance> particleInstances = [];
    /// <summary>
    /// A countdown in frames, not a yes or no; 0 means no rebuild is due.
    /// </summary>
    private int isDirty;
    /// <summary>
    /// Seconds of rest left before the next wave. At 0 or below, VisualStep moves the wave instead.
    /// </summary>
    private float timer;

    /// <summary>One copy runs along each path.</summary>
    [Authored]
    public ParticleEmitter? ParticlesTemplate;

    /// <summary>Board units per second.</summary>
    [Authored]
    public float speed = 800;

    /// <summary>Seconds from the end of one wave to the start of the next.</summary>
    [Authored]
    public float repeatDelay = 5;

    /// <summary>Cuts each path at every turn, so that a new wave leaves each corner of its own.</summary>
    [Authored]
    public bool SeperateWavesByDirection;

    /// <summary>The board of a running level, if any has this system.</summary>
    static VisualGravitationParticleSystem() =>
        StaticState.Register(typeof(VisualGravitationParticleSystem), static () => Instance = null);

    public static VisualGravitationParticleSystem? Instance { get; private set; }

    public VisualLevelSimulationBase? VisualLevelSimulation { get; set; }

    /// <summary>In the design tool the paths are drawn by the tool, and no wave runs.</summary>
    public bool EditorMode { get; set; }

    public IReadOnlyList<ParticleInstance> Instances => particleInstances;

    /// <summary>
    /// Starts the countdown over, so cells that arrive on successive frames keep putting the
    /// rebuild off.
    /// </summary>
    public void MarkDirty() => isDirty = RebuildFrames;

    /// <summary>The first wave that is moving, neither waiting to start nor held at a corner, within reach of a point.</summary>
    public ParticleInstance? FindEffectInstance(Vector3 worldPos, float radius) =>
        particleInstances.FirstOrDefault(instance =>
            instance is { Running: true, Paused: false, delay: <= 0 }
            && Vector3.Distance(instance.Emitter.Transform.Position, worldPos) < radius
        );

    protected override void SetLogicComponentTypes(ComponentList components) =>
        components.Add<Gravitation>().Add<BoardPosition>();

    protected override void LogicEntityAdded(Entity logicEntity)
    {
        gravitationEntities.Add(logicEntity);
        MarkDirty();
    }

    protected override void LogicEntityRemoved(Entity logicEntity)
    {
        gravitationEntities.Remove(logicEntity);
        MarkDirty();
    }

    protected override void LogicDestroy() => EraseParticles();

    protected override void VisualInitialize(World visualWorld) => Instance = this;

    protected override void VisualDestroy()
    {
        // Another system may have taken the place since, and its entry must stay.
        if (Instance == this)
            Instance = null;
        EraseParticles();
    }

    protected override void VisualStep(float dt)
    {
        if (EditorMode)
            return;
        if (isDirty > 0)
        {
            // Until the count reaches 0 the old particles stay where they are, because VisualStep
            // returns before moving them.
            if (--isDirty == 0)
            {
                EraseParticles();
                BuildPaths();
                timer = repeatDelay;
            }
            return;
        }
        if (timer > 0)
        {
            timer -= dt;
            if (timer <= 0)
                SpawnWave();
            return;
        }
        MoveWave(dt);
    }

    private void MoveWave(float dt)
    {
        // These sum up the whole wave for this frame: something moved, something waits out a
        // delay, something is held at a corner. The two tests after the loop use them to choose
        // between carrying on, releasing the corners and resting.
        var (active, delayed, paused) = (false, false, false);
        foreach (var instance in particleInstances)
        {
            if (!instance.Running)
                continue;
            if (instance.Paused)
            {
                paused = true;
                continue;
            }
            if (instance.delay > 0)
            {
                instance.delay -= dt;
                if (instance.delay > 0)
                {
                    delayed = true;
                    continue;
                }
                // Reached only on the frame when the delay runs out; the instance then moves on
                // within the same frame.
                instance.Emitter.Play();
            }
            var link = instance.CurrentLink;
            var target = CameraSystem.LogicToVisual(link.destination).WithZ(instance.Position.Z);
            var way = target - instance.Position;
            instance.Direction = way.Normalized();
            // At a speed of 800 and a dt of 0.02 a step is 16 units. A target within 16 units
            // counts as reached, and the instance is not snapped to it but heads for the next cell
            // from where it stands.
            if (way.Length() > speed * dt)
            {
                instance.Position += instance.Direction * speed * dt;
                active = true;
                continue;
            }
            // BuildPaths makes a link for each destination too, so the last cell of a path is
            // found here as well.
            if (gravityPathData.TryGetValue(link.destination, out var next))
            {
                // The last link has no destination, so its heading means nothing. A pause set
                // because of it is undone by Reset below.
                var turns = Heading(link) != Heading(next);
                instance.CurrentLink = next;
                if (turns)
                {
                    instance.Paused = true;
                    instance.Emitter.Stop();
                }
            }
            // An instance that has just paused still counts as active for this frame, so corners
            // are released on a later frame at the earliest.
            if (instance.CurrentLink.hasDestination)
                active = true;
            else
            {
                instance.Reset();
                instance.Position = CameraSystem.LogicToVisual(instance.SpawnPoint.position).WithZ(instance.Position.Z);
            }
        }
        // The paused flag keeps its value after the release, so the next test cannot mistake this
        // frame for the end of the wave.
        if (!active && !delayed && paused)
            ResumePaused();
        if (!active && !delayed && !paused)
            timer = repeatDelay;
    }

    /// <summary>
    /// Normalized, so that links are compared by direction and not by length.
    /// </summary>
    private static Vector2 Heading(GravitationLink link)
    {
        var step = CameraSystem.LogicToVisual(link.destination) - CameraSystem.LogicToVisual(link.position);
        return step.Normalized();
    }

    private void SpawnWave()
    {
        // The delay left by Reset is still in place, so each instance emits at its start for that
        // time before it moves.
        foreach (var instance in particleInstances)
        {
            instance.Position = CameraSystem.LogicToVisual(instance.SpawnPoint.position).WithZ(instance.Position.Z);
            instance.Emitter.Play();
            instance.Running = true;
        }
    }

    /// <summary>Lets the waves held at their corners go on, the ones furthest behind in their new direction first.</summary>
    private void ResumePaused()
    {
        // Copied to a list because the loop below clears Paused, the very flag that this query
        // tests.
        var held = particleInstances.Where(instance => instance.Paused).ToList();
        // The bounds start at 0 and widen to take in the held corners, so 0 always lies within
        // them.
        var (minX, maxX, minY, maxY) = (0f, 0f, 0f, 0f);
        foreach (var instance in held)
        {
            var at = CameraSystem.LogicToVisual(instance.CurrentLink.position);
            (minX, maxX, minY, maxY) = (
                MathF.Min(minX, at.X),
                MathF.Max(maxX, at.X),
                MathF.Min(minY, at.Y),
                MathF.Max(maxY, at.Y)
            );
        }
        foreach (var instance in held)
        {
            instance.Paused = false;
            var link = instance.CurrentLink;
            if (!link.hasDestination)
                continue;
            var (dx, dy) = link.destination - link.position;
            // The X direction decides first, so a diagonal step is measured along X alone. Heading
            // right from X 300 and X 900 with minX 0 and a speed of 800, the delays are 0.385 and
            // 1.135 seconds. The 0.75 seconds between them is the time the rear one needs to cover
            // the 600 units to the front one.
            var behind = (dx, dy) switch
            {
                (> 0, _) => instance.Position.X - minX,
                (< 0, _) => instance.Position.X - maxX,
                (0, < 0) => instance.Position.Y - maxY,
                (0, > 0) => instance.Position.Y - minY,
                _ => 0,
            };
            instance.delay = MathF.Abs(behind / speed) + ResumeLead;
        }
    }

    private void EraseParticles()
    {
        // An emitter's object may already be gone when a level is torn down. Clearing the list
        // lets LogicDestroy and VisualDestroy both call this.
        foreach (var instance in particleInstances)
            if (instance.Emitter.SceneObject.IsAlive())
                instance.Emitter.SceneObject.Destroy();
        particleInstances.Clear();
    }

    private void BuildPaths()
    {
        var cells = LogicWorld.GetSystem<CellLookupSystem>();
        foreach (var entity in gravitationEntities)
        {
            var position = entity.Require<BoardPosition>().Position;
            // The first destination found for a position stands. A link without one may exist
            // already, made when another cell led here.
            if (gravityPathData.TryGetValue(position, out var known) && known.hasDestination)
                continue;
            var direction = entity.Require<Gravitation>().PointDirection;
            // The straight step is tried first, then the left and right diagonals, and the first
            // that hits an existing cell wins. If none does, this cell gets no destination and can
            // only end a path.
            SwapGravitySystem.GetDiagonal(direction, out var left, out var right);
            Point? next = null;
            foreach (var step in (ReadOnlySpan<Point>)[direction, left, right])
                if (next is null && cells?.TryGetCellAtPosition(position + step) is not null)
                    next = position + step;
            if (next is not { } destination)
                continue;
            var link = LinkAt(position);
            (link.destination, link.hasDestination) = (destination, true);
            // The destination gets a link even if it has no gravity of its own, which gives the
            // path its last cell.
            LinkAt(destination).hasParent = true;
        }
        // If A leads right to B and B leads down to C, A loses its destination and B its parent.
        // The first path then ends at A, and B becomes a start.
        if (SeperateWavesByDirection)
            foreach (var link in gravityPathData.Values)
                if (
                    link.hasDestination
                    && gravityPathData.TryGetValue(link.destination, out var next)
                    && next.hasDestination
                    && link.destination - link.position != next.destination - next.position
                )
                    (next.hasParent, link.hasDestination) = (false, false);

        spawnPoints.Clear();
        // Paths start at links that nothing leads to, so an uncut closed ring gets no particles.
        // Paths that merge each keep their own instance through the shared cells.
        spawnPoints.AddRange(gravityPathData.Values.Where(link => !link.hasParent).Distinct());
        if (ParticlesTemplate is null)
            return;
        foreach (var start in spawnPoints)
        {
            var emitter = Template.Copy(ParticlesTemplate, Transform);
            emitter.SceneObject.SetLayerRecursively(SceneObject.Layer);
            emitter.Transform.LocalScale = Vector3.One;
            var instance = new ParticleInstance(emitter, start)
            {
                Position = CameraSystem
                    .LogicToVisual(start.position)
                    .WithZ(ParticlesTemplate.Transform.LocalPosition.Z),
            };
            // Stops the fresh copy and gives it its start delay, so it stays idle until SpawnWave.
            instance.Reset();
            particleInstances.Add(instance);
        }
    }

    /// <summary>
    /// One shared link per position lets a cell and the cells leading to it fill in their parts in
    /// any order.
    /// </summary>
    private GravitationLink LinkAt(Point position)
    {
        if (!gravityPathData.TryGetValue(position, out var link))
            gravityPathData[position] = link = new GravitationLink { position = position };
        return link;
    }
}
