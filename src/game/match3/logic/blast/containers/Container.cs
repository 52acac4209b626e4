using ECS;

namespace Match3.Logic;

/// <summary>A blocker that gives up the pieces inside it one hit at a time.</summary>
public sealed class Container : Component<Container>
{
    /// <summary>Only the id is compared.</summary>
    [JsonSerializable("type")]
    public EntityType ContainedType { get; set; }

    /// <summary>The contained pieces that have been damaged already.</summary>
    public HashSet<Entity> Hits { get; } = [];

    public override void Clone(Container source)
    {
        ContainedType = source.ContainedType;
        Hits.Clear();
    }
}
