using CorvaneModules.BriskUi;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Converts between cells, board units and the world, and fits the board into its area by moving its root.</summary>
public sealed class CameraSystem : ECS.System
{
    public const float SCALE = 100;
    public const float SCALE_HALF = 50;

    // In the parent's space, since the view around the board slides in and is resized.
    private Vector3 rootPosition;
    private bool firstUpdate = true;
    private bool isDirty;
    private bool minMaxSet;
    private Point minPoint;
    private Point maxPoint;
    private UIElement? boardArea;

    public Transform? Root
    {
        get;
        set
        {
            field = value;
            StoreInitialPosition();
        }
    }

    public UIElement? BoardArea
    {
        get => boardArea;
        set
        {
            boardArea = value;
            MakeDirty();
        }
    }

    public VisualLevelSimulationBase? VisualLevelSimulation { get; set; }

    /// <summary>
    /// How much of its area's top the board leaves free, for what hangs over that edge. A board centred in its area with
    /// that much room above it keeps its size and place; one that would reach higher moves down, and shrinks only as
    /// far as it must to fit below.
    /// </summary>
    public float TopClearance { get; set; }

    public static Vector2 LogicToVisual(Point p) => new Vector2(p.X, p.Y) * SCALE;

    public static Point VisualToLogic(Vector2 v) =>
        new((int)MathF.Floor((v.X + SCALE_HALF) / SCALE), (int)MathF.Floor((v.Y + SCALE_HALF) / SCALE));

    public Vector3 RootToWorld(Vector2 v) => Root?.TransformPoint(v.WithZ(0)) ?? v.WithZ(0);

    public Vector2 WorldToRoot(Vector3 w) => (Root?.InverseTransformPoint(w) ?? w).XY();

    public Vector3 LogicToWorld(Point p) => RootToWorld(LogicToVisual(p));

    public void StoreInitialPosition() => rootPosition = Root?.LocalPosition ?? default;

    public void MakeDirty() => isDirty = true;

    public void SetMinMax(Point min, Point max) => (minMaxSet, minPoint, maxPoint) = (true, min, max);

    public override void WorldCleared() => MakeDirty();

    public void GetActiveRegionSize(out Point min, out Point max)
    {
        if (minMaxSet)
        {
            (min, max) = (minPoint, maxPoint);
            return;
        }
        min = max = Entities.Count > 0 ? Entities[0].Require<BoardPosition>().Position : Point.Zero;
        foreach (var entity in Entities)
        {
            var point = entity.Require<BoardPosition>().Position;
            (min, max) = (min.Min(point), max.Max(point));
        }
    }

    public override void Update(float dt)
    {
        if (!isDirty || Entities.Count == 0 || Root is not { } root)
            return;
        isDirty = false;
        var saved = root.LocalPosition;
        FitNow();
        var aim = root.Position;
        if (!firstUpdate)
            root.LocalPosition = saved;
        firstUpdate = false;
        VisualLevelSimulation?.SetCameraAim(aim);
    }

    /// <summary>
    /// Scales and places the root so that the board fills its area in one direction and is centred in it, clear of the
    /// area's top clearance.
    /// </summary>
    public void FitNow()
    {
        if (Entities.Count == 0 || Root is not { } root || BoardArea is not { } area)
            return;
        GetActiveRegionSize(out var min, out var max);
        var board = Rect.FromMinMax(LogicToVisual(min), LogicToVisual(max)).Inflated(SCALE_HALF);
        root.LocalScale = Vector3.One;
        root.LocalPosition = rootPosition;
        var room = Room(area, root, clearance: 0);
        var scale = Fit(board.Size, room.Size);
        var centre = room.Center;
        if (TopClearance > 0 && Room(area, root, TopClearance) is { Height: > 0 } below)
        {
            scale = MathF.Min(scale, Fit(board.Size, below.Size));
            centre.Y = MathF.Min(centre.Y, below.YMax - board.Height * scale / 2);
        }
        root.LocalScale = new Vector3(scale, scale, 1);
        root.LocalPosition += (centre - board.Center * scale).WithZ(0);
    }

    protected override void SetComponentTypes(ComponentList components) => components.Add<BoardPosition>();

    private static float Aspect(Vector2 size) => size.Y == 0 ? 0 : size.X / size.Y;

    /// <summary>The scale at which the board fills the room's width or its height, whichever it reaches first.</summary>
    private static float Fit(Vector2 board, Vector2 room) =>
        Aspect(board) > Aspect(room) ? room.X / board.X : room.Y / board.Y;

    /// <summary>The area, less the clearance at its top, in the root's space.</summary>
    private Rect Room(UIElement area, Transform root, float clearance)
    {
        var half = area.Size / 2;
        var (low, high) = (-half, half - new Vector2(0, clearance));
        if (area == root.SceneObject.Get<UIElement>())
            return Rect.FromMinMax(low, high);
        return Rect.FromMinMax(
            WorldToRoot(area.Transform.TransformPoint(low.WithZ(0))),
            WorldToRoot(area.Transform.TransformPoint(high.WithZ(0)))
        );
    }
}
