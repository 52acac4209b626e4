using CorvaneModules.Analytics;
using ECS;

namespace Match3.Logic;

/// <summary>A level of the tap-to-blast board.</summary>
[Authored]
public abstract class BlastLevel : Level
{
    /// <summary>The spawn types whose places of entry the board marks.</summary>
    [Hashable]
    public List<EntityType> visualSpawnTypes = [];

    public bool IsSpawnTypeVisuallyExplicit(EntityType type) => visualSpawnTypes.Contains(type);
}
