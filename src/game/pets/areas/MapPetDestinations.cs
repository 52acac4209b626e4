using CorvaneModules.PetInventory;
using Moravel.Map;

namespace CorvaneModules.MapPets;

/// <summary>Draws where a pet walks next, keeping clear of where every pet was last sent.</summary>
public sealed class MapPetDestinations(MapPetPositionProjector projector, IMapPetSpatialProvider provider)
{
    private const float DestinationReach = 300f;

    private readonly Dictionary<string, Vector3> destinations = [];
    private readonly float minimumSpacing = provider.GetMinAvoidmentSpacing();

    public bool GetRandomPositionFromArea(MapPet pet, PetAreaGeometry geometry, out Vector3 position)
    {
        position = Vector3.Zero;
        if (
            !provider.SamplePosition(
                geometry.GetRandomNavMeshPosition(),
                DestinationReach,
                pet.GetAreaMask(),
                projector.LayerHeight,
                out var hit
            )
        )
        {
            Log.Warning(PetSystemConstants.LOG_CATEGORY, () => "Could not find destination");
            return false;
        }
        var candidate = projector.ProjectNavMeshToScreen(hit);
        // In a plain loop over the values, whose code the warmer compiles with the field: a query over them compiled
        // its look through vectors in the frame of the first pet's walk (four methods, in the hot streak's intro).
        foreach (var other in destinations.Values)
        {
            if (Vector3.Distance(other, candidate) < minimumSpacing)
            {
                Log.Warning(PetSystemConstants.LOG_CATEGORY, () => "Rejected destination due to other character");
                return false;
            }
        }
        position = candidate;
        return true;
    }

    public void RecordDestination(MapPet pet, Vector3 finalDestination) => destinations[IdOf(pet)] = finalDestination;

    private static string IdOf(MapPet pet) => pet.Get<MapObjectID>()?.Id ?? pet.CharacterId;
}
