using ECS;

namespace Match3.Visuals;

/// <summary>Puts a piece before or behind its neighbours in the row.</summary>
[Authored]
public sealed class VisualHorizontalOrder : VisualComponentBase
{
    public int order;

    public override void Create(Entity e) => visualEntity.GetComponent<Renderable>()?.HorizontalOrder = order;

    public override void Destroy() { }
}
