using ECS;

namespace Match3.Visuals;

/// <summary>Links a piece's logic entity and its visual entity, from either side; a copy starts unlinked.</summary>
public sealed class EntityReference : Component<EntityReference>
{
    public Entity? Reference { get; set; }
}
