using CorvaneModules.MapPets;
using Moravel.Map;
using Orvelind.Engine.Navigation;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Pets;

/// <summary>The pets' ground in the garden as it ships, built as the game builds it.</summary>
public sealed class PetGroundTests : FreshStaticState
{
    private const int Mask = 1 << PetNavigationArea.PetLayerIndex;

    private readonly Bundle manifest = ShippedManifest.Open();
    private readonly Bundle cottage = Bundle.FromFile(
        Directory.GetFiles(Resources.PackedFolder, $"Cottage-*{Bundle.Extension}").Single()
    )!;

    protected override void CleanUp()
    {
        cottage.Unload(destroyLoaded: false);
        manifest.Unload(destroyLoaded: false);
    }

    // A pet draws its walks anywhere in its area: one drawn into a corner that the obstacles close off finds no route,
    // and the pet stands and waits; placed there, it never walks again. So every point of each area's ground is
    // joined to every other, checked on a grid as fine as the ground's own.
    [Fact]
    public void EveryPointOfAPetAreasGroundIsJoinedToTheRest()
    {
        var template = cottage.LoadAll<SceneAsset>().Single().Template;
        // Carved out while their objects are live, as they are in the garden.
        foreach (var obstacle in template.GetAllInChildren<NavigationObstacle>(includeInactive: true))
            if (obstacle.Get<MapPetObstacle>() != null)
            {
                var live = new SceneObject(obstacle.SceneObject.Name).Add<NavigationObstacle>();
                live.Transform.Position = obstacle.Transform.Position;
                (live.Size, live.Height) = (obstacle.Size, PetNavigationArea.PetHeightOffset);
            }
        SceneLoop.Step();
        var garden = new MapCollisions();
        garden.Load(manifest.Load<MapCollisionsAsset>("MapCollisionsAsset_Main")!);
        var calculator = new MapNavigationCalculator(new PathFindingSetUp());
        calculator.Initialize(garden);
        var zone = manifest.Load<MapAreaSceneDatabase>("MapAreaSceneDatabase_Main")!.GetZoneInfo();
        var (settings, sources, extent) = calculator.Calculate(zone);
        var ground = new NavigationData();
        ground.Build(settings, sources, extent);

        List<string> cutOff = [];
        var areas = template.GetAllInChildren<MapPetArea>(includeInactive: true);
        Assert.NotEmpty(areas);
        foreach (var area in areas)
        {
            var centre = area.Transform.Position.XY();
            var outline = area.Get<MapPolygon>()!
                .Vertices.Select(vertex => new Vector3(centre + vertex.XY(), 0f))
                .ToArray();
            var bounds = Polygon.BoundsOf(outline).ToRect();
            for (var y = bounds.Y; y < bounds.YMax; y += settings.CellSize)
            for (var x = bounds.X; x < bounds.XMax; x += settings.CellSize)
                if (
                    Polygon.Contains(outline, new Vector2(x, y))
                    && Navigator.FindRoute(ground, centre, new(x, y), PetNavigationArea.PetHeightOffset, Mask) == null
                )
                    cutOff.Add($"{area.SceneObject.Name} {x},{y}");
        }
        Assert.True(
            cutOff.Count == 0,
            $"No route joins these points to the middle of their area: {string.Join("; ", cutOff)}"
        );
    }
}
