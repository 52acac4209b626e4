using ECS;

namespace Match3.Logic;

/// <summary>The kinds that refill the board through a cell, with their chances and limits.</summary>
public sealed class Spawner : Component<Spawner>
{
    public enum SpawnBehaviour
    {
        Always,
        StopWhenGoalReached,
        StopWhenEnoughOnBoard,
        StopWhenSpawnersSpawnEnoughOnBoard,
    }

    /// <summary>In pick order; a copy shares the list.</summary>
    [JsonSerializable("types")]
    public List<SpawnType> SpawnTypes { get; set; } = [];

    /// <summary>Pieces made since the spawner was last blocked for two updates in a row.</summary>
    public int SpawnedInARow { get; set; }

    public bool DidSpawnLastFrame { get; set; }

    public bool IsActive { get; set; }

    /// <summary>Picks by weight among the accepted types, with a marker from 0 to 1; ties go to the earlier type.</summary>
    public SpawnType? GetSpawnType(float normalizedMarker, Predicate<SpawnType> predicate)
    {
        var sum = 0f;
        foreach (var type in SpawnTypes)
            if (predicate(type))
                sum += type.Weight;
        if (sum <= 0)
            return null;

        var marker = Math.Clamp(sum * normalizedMarker, 0, sum);
        var total = 0f;
        foreach (var type in SpawnTypes)
            if (predicate(type) && marker <= (total += type.Weight))
                return type;
        return null;
    }

    /// <summary>Picks among the colours of the plain pieces.</summary>
    /// <exception cref="InvalidDataException">The level spawns none.</exception>
    public Colorable.ColorType GetRandomColor(float normalizedMarker) =>
        GetSpawnType(normalizedMarker, type => type is { HasColor: true, Type.Id: "Cookie" })?.Color
        ?? throw new InvalidDataException("A random colour needs a coloured \"Cookie\" among the level's spawn types.");

    public override void Clone(Spawner source) => SpawnTypes = source.SpawnTypes;

    /// <summary>One kind that a spawner can make.</summary>
    public sealed class SpawnType
    {
        /// <summary>Setting it also sets the colour and the scratch entity, which are not stored.</summary>
        [JsonSerializable("type")]
        public EntityType Type
        {
            get;
            set
            {
                field = value;
                DeserializedEntity = value.GetDeserializedEntity();
                var color = DeserializedEntity?.GetComponent<Colorable>()?.Color;
                (HasColor, Color) = (color is not null, color ?? default);
            }
        }

        [JsonSerializable("weight")]
        public float Weight { get; set; }

        /// <summary>0 or less for no limit.</summary>
        [JsonSerializable("boardMax")]
        public int BoardMax { get; set; }

        /// <summary>Over all spawners; 0 or less for no limit.</summary>
        [JsonSerializable("maxPerTurn")]
        public int MaxPerTurn { get; set; }

        [JsonSerializable("behaviour")]
        public SpawnBehaviour Behaviour { get; set; }

        public bool HasColor { get; set; }

        public Colorable.ColorType Color { get; set; }

        /// <summary>The kind's data as a scratch entity, whose values each new piece takes.</summary>
        public Entity? DeserializedEntity { get; set; }
    }
}
