using BoardRendering;
using ECS;
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Shows an idle player where a match can be made: after a few seconds it lights up the best groups in turn.</summary>
/// <remarks>It stays quiet until <see cref="IsEnabled"/> is set, which the visual hints A/B test does at each level start.</remarks>
public sealed class VisualMatchHintSystem : VisualSystem
{
    private const int KeptGroups = 3;

    /// <summary>Seconds without a change of the board before a hint.</summary>
    [Authored]
    public float hintDelay = 5;

    /// <summary>The pause between two hints.</summary>
    [Authored]
    public float hintSeparationTime = 2;

    /// <summary>A template that carries the <see cref="TileMesh"/> of the hint.</summary>
    [Authored]
    public TileMesh hintOverlayTemplate = null!;

    [Authored]
    public Color meshOffColor = new(0.6f, 0.6f, 0.6f, 0);

    [Authored]
    public Color meshOnColor = Color.White;

    /// <summary>The blend from the off to the on colour over one hint; its length is the hint's.</summary>
    [Authored]
    public Curve overlayBlend = Curve.Empty;

    /// <summary>The overlay's place under the board, in front of the cells and behind the pieces.</summary>
    [Authored]
    public float zPos = 1;

    /// <summary>Whether the hinted pieces also rock, <see cref="wobbleDelay"/> seconds into their hint.</summary>
    [Authored]
    public bool wobblePieces;

    [Authored]
    public float wobbleDelay = 1;

    /// <summary>Handed to the wobbler for the hinted pieces; its own curve and angle serve when these are unset.</summary>
    [Authored]
    public Curve? wobbleCurve;

    [Authored]
    public float wobbleMaxAngle;

    private readonly List<List<Entity>> possibleMatches = [];
    private TileMesh? tileMesh;
    private ClickableMatchAttackSystem? matchAttackSystem;
    private PieceClickWobblerSystem? wobblerSystem;
    private VisualLevelSimulationBase? visualLevelSimulation;
    private Fiber? logicFiber;
    private bool isDirty = true;
    private float lastHintTime;
    private int currentMatchesIndex;
    private bool skipHintAnimation;

    public bool IsEnabled { get; set; }

    /// <summary>The cells that the hint on the screen lights up; empty between hints.</summary>
    public IReadOnlyList<Point> ShownCells { get; private set; } = [];

    /// <summary>A board shown outside a level screen (a preview, the design tool) is too shallow for a hint to matter.</summary>
    public bool IsLevelEditor => Transform.Parent?.Parent is null;

    public void Initialize(
        VisualLevelSimulationBase simulation,
        ClickableMatchAttackSystem? attackSystem,
        PieceClickWobblerSystem? wobbler
    )
    {
        (visualLevelSimulation, matchAttackSystem, wobblerSystem) = (simulation, attackSystem, wobbler);
        logicFiber = new Fiber(FiberBucket.Manual);
        possibleMatches.Clear();
        if (matchAttackSystem is not null)
            matchAttackSystem.AttackActivated += OnClickMatchActivated;
        if (IsLevelEditor)
            return;
        CreateHintOverlay();
        ResetHintTimer();
        logicFiber.Start(LogicRoutine());
    }

    public void ResetHintTimer() => (lastHintTime, skipHintAnimation) = (Time.Now, false);

    public void Clear()
    {
        ShownCells = [];
        if (tileMesh.IsAlive())
            tileMesh.SceneObject.SetActive(false);
    }

    protected override void SetLogicComponentTypes(ComponentList components) => components.Add<Matchable>();

    protected override void LogicEntityAdded(Entity logicEntity) => isDirty = true;

    protected override void LogicEntityRemoved(Entity logicEntity) => isDirty = true;

    protected override void LogicWorldCleared() => Clear();

    protected override void VisualStep(float dt)
    {
        if (IsEnabled && logicFiber is { IsTerminated: false } fiber)
            fiber.Step();
        else if (!IsEnabled)
            Clear();
    }

    protected override void VisualDestroy()
    {
        logicFiber?.Terminate();
        IsEnabled = false;
        Clear();
        if (matchAttackSystem is not null)
            matchAttackSystem.AttackActivated -= OnClickMatchActivated;
    }

    private void OnClickMatchActivated(Matchable matchable) => (skipHintAnimation, isDirty) = (true, true);

    private void CreateHintOverlay()
    {
        tileMesh = Template.Copy(hintOverlayTemplate, Transform);
        tileMesh.SceneObject.Layer = SceneObject.Layer;
        tileMesh.Transform.LocalPosition = new(0, 0, zPos);
        tileMesh.SceneObject.SetActive(false);
    }

    private bool AnimationsRunning => visualLevelSimulation?.AreAnimationsRunning == true;

    private IEnumerator LogicRoutine()
    {
        while (true)
        {
            if (AnimationsRunning)
            {
                yield return null;
                continue;
            }
            if (isDirty)
            {
                ResetHintTimer();
                FindBestPossibleMatches();
                isDirty = false;
                yield return null;
                continue;
            }
            // The groups are sized after the pieces arrive, so each round of hints looks at them afresh.
            if (Time.Now - lastHintTime >= hintDelay && currentMatchesIndex == 0)
                FindBestPossibleMatches();
            if (Time.Now - lastHintTime >= hintDelay && possibleMatches.Count > 0)
            {
                var group = possibleMatches[currentMatchesIndex];
                currentMatchesIndex = (currentMatchesIndex + 1) % possibleMatches.Count;
                var points = group
                    .Select(piece => piece.GetComponent<BoardPosition>())
                    .OfType<BoardPosition>()
                    .Select(p => p.Position)
                    .ToList();
                if (group.Count > 1 && points.Count > 0 && tileMesh.IsAlive())
                {
                    tileMesh.SceneObject.SetActive(true);
                    tileMesh.Build(points);
                    ShownCells = points;
                    Log.Info("MatchHints", () => $"Match hint over {points.Count} cells");
                    yield return Animate(group);
                    Clear();
                    yield return FiberHelper.Wait(hintSeparationTime);
                    lastHintTime = Time.Now;
                }
            }
            yield return null;
        }
    }

    /// <summary>The groups that a tap would blast: plain ones before those with a power piece, larger ones first; the best three.</summary>
    private void FindBestPossibleMatches()
    {
        currentMatchesIndex = 0;
        possibleMatches.Clear();
        // Sized by counting the members: on the opening levels every group reports a size of at most 2, which keeps
        // power pieces out of them, and the hints still want the biggest groups first. Plain loops over the board, as
        // the queries over tuples compiled some seventy methods in the first frame that shows a hint.
        var sizes = new Dictionary<int, int>();
        foreach (var entity in LogicWorld.Entities)
            if (entity.GetComponent<Matchable>() is { MatchGroup: not 0 } matchable)
            {
                sizes.TryGetValue(matchable.MatchGroup, out var size);
                sizes[matchable.MatchGroup] = size + 1;
            }
        var candidates = new List<Candidate>();
        var seen = new HashSet<int>();
        foreach (var entity in LogicWorld.Entities)
            if (
                entity.GetComponent<Matchable>() is { MatchGroup: not 0 } matchable
                && seen.Add(matchable.MatchGroup)
                && sizes[matchable.MatchGroup] >= matchable.MinToTriggerAttack
            )
                candidates.Add(
                    new Candidate(
                        matchable.MatchGroup,
                        sizes[matchable.MatchGroup],
                        entity.HasComponent<Power>(),
                        candidates.Count
                    )
                );
        candidates.Sort(Candidate.Compare);
        for (var i = 0; i < Math.Min(KeptGroups, candidates.Count); i++)
        {
            var group = candidates[i].Group;
            var members = new List<Entity>();
            foreach (var entity in LogicWorld.Entities)
                if (entity.GetComponent<Matchable>()?.MatchGroup == group)
                    members.Add(entity);
            possibleMatches.Add(members);
        }
    }

    /// <summary>A group that a tap would blast, with its place among those found.</summary>
    private sealed record Candidate(int Group, int Size, bool Power, int Order)
    {
        // Plain groups first, the larger ones before; those with a power piece after, in the order they were found.
        public static int Compare(Candidate one, Candidate other)
        {
            if (one.Power != other.Power)
                return one.Power ? 1 : -1;
            var bySize = one.Power ? 0 : other.Size.CompareTo(one.Size);
            return bySize != 0 ? bySize : one.Order.CompareTo(other.Order);
        }
    }

    private IEnumerator Animate(List<Entity> group)
    {
        var length = overlayBlend.IsEmpty ? 0.25f : Math.Max(overlayBlend.EndTime, 0.01f);
        var wobbled = false;
        for (var timer = 0f; timer <= length; timer += Time.Delta)
        {
            if (skipHintAnimation || AnimationsRunning)
            {
                Clear();
                yield break;
            }
            var blend = overlayBlend.ValueAt(Math.Clamp(timer / length, 0, 1) * length, timer / length);
            tileMesh!.SetColor(Color.Lerp(meshOffColor, meshOnColor, blend));
            if (wobblePieces && !wobbled && timer >= wobbleDelay)
            {
                wobbled = true;
                foreach (var piece in group)
                    if (piece.GetComponent<EntityReference>()?.Reference?.HasComponent<Renderable>() == true)
                        wobblerSystem?.RunWobble(piece, playEffect: false, wobbleCurve, wobbleMaxAngle);
            }
            yield return null;
        }
    }
}
