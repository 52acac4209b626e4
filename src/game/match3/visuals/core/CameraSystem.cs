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

    /// <summary>Scales and places the root so that the board fills its area in one direction and is centred in it.</summary>
    public void FitNow()
    {
        if (Entities.Count == 0 || Root is not { } root || BoardArea is not { } area)
            return;
        GetActiveRegionSize(out var min, out var max);
        var board = Rect.FromMinMax(LogicToVisual(min), LogicToVisual(max)).Inflated(SCALE_HALF);
        root.LocalScale = Vector3.One;
        root.LocalPosition = rootPosition;
        var room = area == root.SceneObject.Get<UIElement>() ? Rect.FromCenter(default, area.Size) : InRoot(area);
        var scale = Aspect(board.Size) > Aspect(room.Size) ? room.Width / board.Width : room.Height / board.Height;
        root.LocalScale = new Vector3(scale, scale, 1);
        root.LocalPosition += (room.Center - board.Center * scale).WithZ(0);
    }

    protected override void SetComponentTypes(ComponentList components) => components.Add<BoardPosition>();

    private static float Aspect(Vector2 size) => size.Y == 0 ? 0 : size.X / size.Y;

    private Rect InRoot(UIElement area)
    {
        var half = (area.Size / 2).WithZ(0);
        return Rect.FromMinMax(
            WorldToRoot(area.Transform.TransformPoint(-half)),
            WorldToRoot(area.Transform.TransformPoint(half))
        );
    }
}
