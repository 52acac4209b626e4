using ECS;

namespace Match3.Logic;

/// <summary>Lets a piece hear of hits in the cells beside it.</summary>
public sealed class NeighborHittable : Component<NeighborHittable>
{
    public event Action<Hittable>? NeighborHitted;

    public void InvokeNeighbourHit(Hittable hittable) => NeighborHitted?.Invoke(hittable);
}
