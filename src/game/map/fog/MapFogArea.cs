using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>The fog over one area's outline, reaching 200 units beyond it, in a colour that eases between looks.</summary>
public sealed class MapFogArea : MapComponent, IMapPolygonResponder
{
    private const float ClearAlpha = 0.002f;

    private readonly List<int> trianglesList = [];
    private readonly Fiber fiber = new(FiberBucket.Update);
    private Mesh? mesh;
    private Material? material;
    private MapPolygon? mapPolygon;
    private MeshRenderer? renderer;

    /// <summary>The map whose area this fog covers; it is hidden while another map is shown.</summary>
    [Authored]
    public string Map { get; set; } = MapArea.MainMap;

    /// <summary>False while another map is shown: the fog then stays clear whatever its settings.</summary>
    public bool OnShownMap { get; set; } = true;

    public Mesh? Mesh => mesh;

    public Color Colour => material?.Color ?? default;

    public bool IsAnimating => !fiber.IsTerminated;

    /// <summary>Whether this fog is not clear and reaches into the box.</summary>
    public bool IsShownIn(Bounds view) =>
        material != null
        && material.Color.A > ClearAlpha
        && renderer.IsAlive()
        && renderer.SceneObject.ActiveInHierarchy
        && MapAreaBoundsTree.Intersects2D(renderer.Bounds, view);

    public void Initialize(int layer, Material baseMaterial)
    {
        material = baseMaterial.Copy();
        mesh ??= new Mesh { Name = "Fog" };
        mapPolygon ??= Get<MapPolygon>();
        var fog = new SceneObject("Fog", Transform) { Layer = layer };
        fog.Transform.LocalPosition = Vector3.Zero;
        renderer = fog.Add<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, material);
        if (mapPolygon is { Vertices.Count: >= 3 } polygon)
            UpdateMesh(polygon);
    }

    public void PolygonChanged(MapPolygon polygon)
    {
        mapPolygon = polygon;
        UpdateMesh(polygon);
    }

    /// <summary>Eases to the look's tint, or sets it at once when the look is quicker than a tenth of a second.</summary>
    public void UpdateVisibility(FogSettings settings)
    {
        if (material == null)
            return;
        var tint = OnShownMap ? settings.FogTint : settings.FogTint with { A = 0f };
        if (material.Color == tint)
            return;
        fiber.Terminate();
        if (settings.AnimationDuration < 0.1f)
        {
            material.Color = tint;
            return;
        }
        var (from, to, target) = (material.Color, tint, material);
        fiber.Start(
            FiberAnimation.Animate(
                settings.AnimationDuration,
                settings.AnimationCurve,
                t => target.Color = Color.Lerp(from, to, Math.Clamp(t, 0f, 1f))
            )
        );
    }

    public void UpdateMesh(MapPolygon polygon)
    {
        mesh ??= new Mesh { Name = "Fog" };
        if (polygon.Vertices.Count < 3)
            return;
        // The ring fades out, so that the blur has a soft edge to start from and neighbours meet without a seam.
        MapCoverage.BuildRingMesh(
            mesh,
            polygon.Vertices,
            trianglesList,
            Transform.TransformPoint,
            Color.White,
            default
        );
    }

    protected override void OnDestroy() => fiber.Terminate();
}
