using ECS;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>Puts a new visual entity on its cell, which a level only names after the piece has been made.</summary>
public sealed class VisualAlignSystem : VisualSystem
{
    protected override void SetVisualComponentTypes(ComponentList components) =>
        components.Add<Transform2d>().Add<Renderable>().Add<EntityReference>();

    protected override void VisualEntityAdded(Entity visualEntity)
    {
        if (visualEntity.Require<EntityReference>().Reference?.GetComponent<BoardPosition>() is { } position)
            visualEntity.Require<Transform2d>().Position = CameraSystem.LogicToVisual(position.Position);
    }
}
