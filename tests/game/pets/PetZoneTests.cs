/*
 * Runs the pet spawner and controller over a faked map while its scenes change. A pet starts in
 * the spawner's queue; once the garden arrives with its pet area, a controller step puts the pet
 * on the map. When the garden leaves, the pet must go back to the queue and wait there until the
 * area returns. The two scenes are staged by hand, and the faked floor answers according to a
 * field the test switches, so the floor and the scenes have to be changed together.
 */
using CorvaneModules.MapPets;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.Inventory;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Game.Tests.Map;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Pets;

/// <summary>A pet on a map that switches to a zone whose scenes have no pet areas, and back.</summary>
public sealed class PetZoneTests : FreshStaticState
{
    private static readonly MapZoneInfo Zone = StagedZones.Garden(4000);

    private readonly StagedAreas scenes = new(Zone);
    private readonly SceneObject garden = new("Cottage");
    private readonly SceneObject fair = new("FairSquare");
    private readonly MapPetSpawner spawner;
    private readonly MapPetController controller;
    private readonly MapPet pet;
    /// <summary>
    /// Read by the faked SamplePosition at each call, so changing it takes effect at once, long
    /// after the constructor has run.
    /// </summary>
    private bool gardenFloor;
    /// <summary>
    /// Counts the SamplePosition calls whose second argument is below 1000; wider searches are left
    /// out.
    /// </summary>
    private int destinationsAsked;

    public PetZoneTests()
    {
        var area = new SceneObject("LawnWest", garden.Transform);
        area.Transform.Position = new Vector3(-230f, -235f, 0f);
        // A diamond whose corners lie 100 units from its middle.
        area.Add<MapPolygon>().Vertices =
        [
            new(100f, 0f, 0f),
            new(0f, 100f, 0f),
            new(-100f, 0f, 0f),
            new(0f, -100f, 0f),
        ];
        area.Add<MapPetArea>();
        // The fair has a scene object but no MapPetArea, so its arrival offers the pet nowhere to
        // stand.
        _ = new SceneObject("Stall", fair.Transform);

        var map = Fake<IMap>.Of(
            new()
            {
                ["AreaSceneController"] = _ => scenes,
                ["CurrentZone"] = _ => Zone,
                ["Camera"] = _ => Fake<IMapCamera>.Of(),
                ["Visible"] = _ => true,
                ["InteractionEnabled"] = _ => true,
            }
        );
        var mainMap = Fake<IMainMapController>.Of(new() { ["Map"] = _ => map });
        // The pets' floor is the garden's: the fair's navigation mesh has no pet layer.
        var provider = Fake<IMapPetSpatialProvider>.Of(
            new()
            {
                ["MoveToSameHeight"] = args => args[0],
                ["ProjectScreenToNavMesh"] = args => args[0],
                ["ProjectNavMeshToScreen"] = args => args[0],
                ["SamplePosition"] = args =>
                {
                    // The result goes back through the argument array: the sampled point is the
                    // point asked for, unchanged, whether or not there is a floor.
                    args[4] = args[0];
                    if ((float)args[1]! < 1000f)
                        destinationsAsked++;
                    return gardenFloor;
                },
            }
        );
        // The projector and the controller get this same object, and the spawner, the controller
        // and the destinations share one projector, so they all work on one floor.
        var navigation = new PetNavigationArea();
        var projector = new MapPetPositionProjector(navigation, provider);
        var loader = new MapPetLoader(Fake<IPetInventory>.Of(), Fake<IPetDatabase>.Of(), mainMap);
        var tracker = new MapMoveableTracker(scenes, Fake<IMapAreas>.Of());
        spawner = new MapPetSpawner(
            new MapPetAreas(Fake<IPropsModel>.Of(), mainMap, provider),
            projector,
            tracker,
            provider
        );
        controller = new MapPetController(
            mainMap,
            spawner,
            loader,
            Fake<IPetsEnabledQuery>.Of(new() { ["PetsEnabled"] = _ => true }),
            projector,
            navigation,
            new MapPetDestinations(projector, provider),
            new SpawnedPets(),
            provider
        );

        var template = new SceneObject("HedgehogTemplate");
        var petObject = new SceneObject("Hedgehog", template.Transform);
        petObject.Add<MapPetMoveLogic>();
        pet = petObject.Add<MapPet>();
        // An inactive template keeps the pet inactive in the hierarchy, so the checks on
        // ActiveInHierarchy can pass only after spawning has made it active.
        template.SetActive(false);
        // Queued before an area has arrived, so the first spawn already depends on the queue being
        // kept until one does.
        spawner.QueueSpawn(pet);
    }

    [Fact]
    public void APetLeavesTheMapWithItsAreaAndComesBackWithIt()
    {
        EnterGarden();
        controller.Step(0.016f);
        Assert.Contains(pet, controller.SpawnedPets);
        Assert.True(pet.SceneObject.ActiveInHierarchy);

        // Into the fair: its scenes bring no pet area, and the garden's floor is gone.
        scenes.Leave(garden);
        gardenFloor = false;
        scenes.Arrive(fair);
        // Cleared after the change of scenes, so only what is asked during the fair's frames is
        // counted.
        destinationsAsked = 0;
        // 120 steps of 0.016 seconds are nearly two seconds of map time, so a pet wrongly left
        // standing has time to look for a destination.
        for (var frame = 0; frame < 120; frame++)
            controller.Step(0.016f);

        Assert.DoesNotContain(pet, controller.SpawnedPets);
        Assert.False(pet.SceneObject.ActiveInHierarchy, "a pet stood in a zone with no pet area");
        // The pet has to be waiting in the queue and not merely hidden, or no later area would
        // take it up again.
        Assert.True(spawner.HasPetQueued(pet));
        // The pet must let go of the shape of an area that has left with its scene.
        Assert.Null(pet.AssignedAreaGeometry);
        Assert.Equal(0, destinationsAsked);

        // Back in the garden: its area comes again and takes the waiting pet.
        scenes.Leave(fair);
        EnterGarden();
        controller.Step(0.016f);
        Assert.Contains(pet, controller.SpawnedPets);
        Assert.True(pet.SceneObject.ActiveInHierarchy);
        Assert.False(spawner.HasPetQueued(pet));
    }

    private void EnterGarden()
    {
        // The floor comes before the scene, so a position sampled during the arrival already finds
        // it.
        gardenFloor = true;
        scenes.Arrive(garden);
    }
}
