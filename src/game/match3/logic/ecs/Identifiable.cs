namespace ECS;

/// <summary>Names the piece kind that an entity was made from.</summary>
public sealed class Identifiable : Component<Identifiable>
{
    public string Id { get; set; } = "";

    public override void Clone(Identifiable source) => Id = source.Id;
}
