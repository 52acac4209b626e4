using ECS;

namespace Match3.Logic;

/// <summary>Makes a piece release other pieces when it is hit.</summary>
public sealed class HittableSpawner : Component<HittableSpawner>
{
    public event Action<Entity>? EntitySpawned;

    [JsonSerializable("pieceToSpawn")]
    public EntityType PieceToSpawn { get; set; }

    /// <summary>The piece goes to a random suitable cell instead of the spawner's own.</summary>
    [JsonSerializable("placeRandom")]
    public bool PlaceRandom { get; set; }

    /// <summary>Offsets at which pieces are made; the list is shared with the template.</summary>
    [JsonSerializable("Points")]
    public List<Point> Points { get; set; } = [];

    public void InvokeSpawn(Entity e) => EntitySpawned?.Invoke(e);

    public override void Clone(HittableSpawner source)
    {
        PieceToSpawn = source.PieceToSpawn;
        PlaceRandom = source.PlaceRandom;
        Points = source.Points;
    }
}
