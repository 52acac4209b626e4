using Moravel.Map;

namespace CorvaneModules.MapPets;

/// <summary>The ground that pets walk: the pet areas' polygons, on a floor of their own above the map.</summary>
public sealed class PetNavigationArea : INavigationArea
{
    public const int PetLayerIndex = 5;
    public const float PetHeightOffset = 1000f;

    public int LayerIndex => PetLayerIndex;
    public float TraversalCost => 1f;
    public bool IsCollision => false;
    public float HeightOffset => PetHeightOffset;
    public float ExtrudeHeight => 0f;

    public bool Takes(MapPolygon polygon) => polygon.Get<MapPetArea>() != null;
}
