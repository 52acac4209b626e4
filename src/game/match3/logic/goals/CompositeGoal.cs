using ECS;

namespace Match3.Logic;

/// <summary>Makes a goal accept any of several kinds instead of its own.</summary>
public sealed class CompositeGoal : Component<CompositeGoal>
{
    [JsonSerializable("wantedTypes")]
    public List<EntityType> WantedTypes { get; set; } = [];

    public bool Match(string? id) => WantedTypes.Exists(type => type.Id == id);
}
