/*
 * Follows one logic blocker and reacts only while that blocker is the start point of its group. A
 * group change rebuilds the whole mesh from the calculator's segments and spreads the trimmings
 * over it; a removed blocker starts a reverse animation of the mesh. Each mesh update then comes
 * back through UpdateHoseObjects, which moves the nozzle to the curve's end and shifts the
 * trimmings by the vertices removed. OnCreated and OnDestroyed bracket all this: they pair the
 * event subscriptions and clear the mesh, so the visual can be bound again.
 */
using CorvaneModules.Skeletal;
using Match3.Logic;
using Moravel.CurvedMeshes;
using Moravel.Curves;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>
/// A garden hose: its tap's cell carries the whole hose, drawn along the chain, with a nozzle at the far end and
/// trimmings along the way; each cleared cell reels the hose in while the tap turns.
/// </summary>
public sealed class VisualRetractableBlocker : VisualComponent<RetractableBlocker>
{
    /// <summary>
    /// Multiplied by intervals - 1 in RetractionSteps: with 10 intervals, 1.5 * 9 = 13.5 rounds to
    /// the even 14 at first, and each later reeling takes 2 * 9 = 18.
    /// </summary>
    private const float FirstRetractionShare = 1.5f;
    private const float LaterRetractionShare = 2;
    /// <summary>
    /// Subtracted from the mesh's z, as is the smaller NozzleLift, so trimmings and nozzle each get
    /// a depth of their own, apart from the hose.
    /// </summary>
    private const float DecorationLift = 0.25f;
    private const float NozzleLift = 0.1f;

    [Authored]
    private GardenHoseCurveCalculator curveCalculator = null!;

    [Authored]
    private CurvedMesh curvedMesh = null!;

    /// <summary>The tap.</summary>
    [Authored]
    private SkeletonPlayer? spine = null;

    [Authored]
    private string retractAnimation = "retract";

    [Authored]
    private float retractDuration = 0.4f;

    [Authored]
    private Transform? nozzle = null;

    [Authored]
    private SceneObject? hoseJoiner = null;

    [Authored]
    private List<Transform> objectsAlongTheHose = [];

    /// <summary>In mesh vertices.</summary>
    [Authored]
    private int minimumDistanceBetweenHoseObjects = 8;

    [Authored]
    private int disallowHoseObjectAtDistanceFromNozzle = 12;

    /// <summary>
    /// A trimming whose vertex index falls below this is hidden, which happens as the hose gets
    /// shorter.
    /// </summary>
    [Authored]
    private int disableHoseObjectsAtIndex = 4;

    [Authored]
    private float objectPlacementRandomWeight = 0.2f;

    /// <summary>Played with each reeling in, when given.</summary>
    [Authored]
    private ScalePositionAnimator? retractBounce = null;

    private readonly List<HoseObject> hoseObjects = [];
    private RetractableBlocker blocker = null!;
    private RetractableGroup? group;
    private List<ConnectedBezierSegment> curveSegments = [];
    private bool firstRetraction;
    /// <summary>
    /// Keeps MeshUpdated subscribed at most once, however often the group changes.
    /// </summary>
    private bool listensToCurveChanges;
    /// <summary>
    /// Stays false for a collect goal, so OnDestroyed does not undo subscriptions that were never
    /// made.
    /// </summary>
    private bool subscribed;
    /// <summary>
    /// The tap's time scale as first seen. OnCreated divides the live value by a ratio, which would
    /// compound over rebindings without this starting point.
    /// </summary>
    private float? ownTimeScale;

    public bool IsCollectGoal() => blocker.Entity.HasComponent<CollectGoal>();

    /// <summary>How many point pairs a reeling takes off: one and a half cells' curve the first time, two after that.</summary>
    public static int RetractionSteps(bool first, int intervals) =>
        (int)
            Math.Round(
                (first ? FirstRetractionShare : LaterRetractionShare) * (intervals - 1),
                MidpointRounding.ToEven
            );

    public void UpdateObjectStates()
    {
        var shown = blocker.IsStartPoint();
        spine?.SceneObject.SetActive(shown);
        nozzle?.SceneObject.SetActive(shown);
        hoseJoiner?.SetActive(shown);
    }

    /// <summary>
    /// Leaves an empty mesh when no group has been received yet.
    /// </summary>
    public void DrawFullMesh()
    {
        curvedMesh.ClearMesh();
        CalculateGroupMesh();
    }

    protected override void OnCreated(RetractableBlocker component)
    {
        blocker = component;
        // A pooled tap may have been slowed for an earlier hose's retraction; each binding starts from its own.
        if (spine is not null)
            spine.TimeScale = ownTimeScale ??= spine.TimeScale;
        foreach (var decoration in objectsAlongTheHose)
            decoration.SceneObject.SetActive(false);
        hoseObjects.Clear();
        group = null;
        // A goal picture shows just the tap: it gets no events and no hose, and returns before the
        // time scale is touched.
        if (IsCollectGoal())
        {
            spine?.SceneObject.SetActive(true);
            nozzle?.SceneObject.SetActive(false);
            hoseJoiner?.SetActive(false);
            curvedMesh.ClearMesh();
            return;
        }
        subscribed = true;
        component.OnGroupChanged += GroupChanged;
        component.BlockerRemoved += Retract;
        component.OnBlockerChanged += UpdateObjectStates;
        component.OnStartPointChanged += UpdateObjectStates;
        listensToCurveChanges = false;
        spine?.SceneObject.SetActive(component.IsStartPoint());
        // Nozzle and joiner stay hidden even for a start point, until UpdateObjectStates runs,
        // because there is no curve yet to place them on.
        nozzle?.SceneObject.SetActive(false);
        hoseJoiner?.SetActive(false);
        curvedMesh.ClearMesh();
        // Fits the clip into retractDuration: a clip of 0.8 seconds and a duration of 0.4 give a
        // ratio of 0.5, so the time scale doubles. Both must be above zero, or the division would
        // yield zero or infinity.
        if (spine?.GetAnimation(retractAnimation) is { Duration: > 0 } clip && retractDuration > 0)
            spine.TimeScale /= retractDuration / clip.Duration;
    }

    protected override void OnDestroyed()
    {
        if (!subscribed)
            return;
        subscribed = false;
        blocker.OnGroupChanged -= GroupChanged;
        blocker.BlockerRemoved -= Retract;
        blocker.OnBlockerChanged -= UpdateObjectStates;
        blocker.OnStartPointChanged -= UpdateObjectStates;
        curvedMesh.ClearMesh();
        if (listensToCurveChanges)
            curvedMesh.MeshUpdated -= UpdateHoseObjects;
        listensToCurveChanges = false;
    }

    private void GroupChanged(RetractableGroup changed)
    {
        UpdateObjectStates();
        // Stored for every cell, even one that is not the start point and so draws nothing here.
        group = changed;
        if (!blocker.IsStartPoint())
            return;
        if (!listensToCurveChanges)
        {
            // Subscribed before the mesh is drawn, so that updates raised by the drawing can
            // already place the nozzle.
            curvedMesh.MeshUpdated += UpdateHoseObjects;
            listensToCurveChanges = true;
        }
        DrawFullMesh();
    }

    private void CalculateGroupMesh()
    {
        if (group is null)
            return;
        curveSegments = curveCalculator.CalculateConnectedCurve(group.GetGroupPositions());
        curvedMesh.DrawMesh(curveSegments);
        // Each rebuild brings back the full length, so the next reeling counts as the first again.
        firstRetraction = true;
        UpdateObjectStates();
        InitializeObjectsAlongCurveMesh();
    }

    // A rebuild places the trimmings afresh rather than beside those of the last build.
    private void InitializeObjectsAlongCurveMesh()
    {
        hoseObjects.Clear();
        // Counted in vertices, two to a point pair: three cells make 6 segments, and with 10
        // intervals 6 * 9 * 2 = 108, less 12 kept free at the nozzle, leaves 96. Four trimmings
        // would then be spaced 24 apart.
        var total = curveSegments.Count * (curveCalculator.Intervals - 1) * 2 - disallowHoseObjectAtDistanceFromNozzle;
        var spacing = objectsAlongTheHose.Count == 0 ? 0 : total / objectsAlongTheHose.Count;
        spacing = Math.Max(spacing, minimumDistanceBetweenHoseObjects);
        var sum = 0;
        foreach (var decoration in objectsAlongTheHose)
        {
            if (!decoration.SceneObject.IsAlive())
                return;
            var w = objectPlacementRandomWeight;
            // The sum adds up random steps: a spacing of 24 and a weight of 0.2 give steps between
            // 19.2 and 28.8, cut to whole vertices.
            sum += (int)SharedRandom.Range(spacing * (1 - w), spacing * (1 + w));
            // Trimmings that no longer fit are hidden and get no HoseObject, so later updates
            // leave them alone.
            if (sum > total)
            {
                decoration.SceneObject.SetActive(false);
                continue;
            }
            decoration.SceneObject.SetActive(true);
            // An even vertex index turns the trimming by 180 degrees, so the random steps also
            // vary which way round they sit.
            hoseObjects.Add(new HoseObject(decoration, sum % 2 == 0, sum));
        }
        // Zero steps: this only places the new trimmings at their starting vertices.
        UpdateObjectsAlongTheHose(0);
    }

    private void UpdateObjectsAlongTheHose(int steps)
    {
        var z = curvedMesh.Transform.LocalPosition.Z - DecorationLift;
        foreach (var item in hoseObjects)
        {
            // The vertices removed come off the index, so a trimming travels with the hose as it
            // is reeled in instead of staying at a fixed spot.
            item.currentIndex -= steps;
            // Checked before the mesh is asked for a position, so an index that has run below the
            // limit, even below zero, is never looked up.
            if (item.currentIndex < disableHoseObjectsAtIndex)
            {
                item.tranform.SceneObject.SetActive(false);
                continue;
            }
            var at = curvedMesh.GetVertexIndexPosition(item.currentIndex);
            item.tranform.LocalPosition = new Vector3(at.X, at.Y, z);
            var turn =
                Heading(curvedMesh.GetVertexIndexDirection(item.currentIndex).XY()) + (item.upsideDirection ? 180 : 0);
            item.tranform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180);
        }
    }

    private void UpdateHoseObjects(CurvedMesh.MeshInfo info)
    {
        if (!blocker.IsStartPoint())
            return;
        if (nozzle is not null)
        {
            nozzle.LocalPosition = new Vector3(
                info.CurveEndPoint.X,
                info.CurveEndPoint.Y,
                curvedMesh.Transform.LocalPosition.Z - NozzleLift
            );
            nozzle.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                Heading(info.CurveEndPointDirection.XY()) * MathF.PI / 180
            );
        }
        UpdateObjectsAlongTheHose(info.VerticesRemoved);
    }

    /// <summary>The angle from the x axis, measured the way round that the direction points.</summary>
    private static float Heading(Vector2 direction)
    {
        if (direction == Vector2.Zero)
            return 0;
        var a = MathF.Acos(Math.Clamp(Vector2.Normalize(direction).X, -1, 1)) * 180 / MathF.PI;
        // Acos covers only 0 to 180 degrees, so the sign of Y picks the half: (0,1) gives 90 and
        // (0,-1) gives 270. A direction along the x axis gives 360, the same turn as 0.
        return direction.Y > 0 ? a : 360 - a;
    }

    private void Retract(RetractableBlocker removedBlocker)
    {
        if (!blocker.IsStartPoint())
            return;
        // The editor draws the whole hose again at once instead of running the animation.
        if (EditorMode)
            DrawFullMesh();
        else
            Run(RunRetractionAnimation());
    }

    private IEnumerator RunRetractionAnimation()
    {
        if (spine is not null && spine.HasAnimation(retractAnimation))
            spine.PlayAnimation(0, retractAnimation, loop: false);
        // Runs in a fiber of its own beside this one, so the reeling does not wait for it.
        if (retractBounce is not null)
            FiberCtrl.Pool.Run(retractBounce.Animate(0));
        // Read before the flag is cleared on the next line; the other way round, the first reeling
        // would take the later share.
        var steps = RetractionSteps(firstRetraction, curveCalculator.Intervals);
        firstRetraction = false;
        yield return curvedMesh.ReverseAnimateMesh(steps, retractDuration);
    }

    /// <summary>A trimming on the hose: the vertex it sits on, and whether it is turned round.</summary>
    public sealed class HoseObject(Transform tranform, bool upsideDirection, int currentIndex)
    {
        public Transform tranform = tranform;
        public bool upsideDirection = upsideDirection;
        public int currentIndex = currentIndex;
    }
}
