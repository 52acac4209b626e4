using ECS;

namespace Match3.Logic;

/// <summary>A blocker that grows over a neighbouring piece after every move in which none of its kind was hit.</summary>
public sealed class Spreadable : Component<Spreadable>
{
    /// <summary>Raised on the new piece, once it stands in its cell.</summary>
    public event Action<Spreadable>? SpawnedFromSpreading;

    /// <summary>The kind that it overtakes; only the id is compared.</summary>
    [JsonSerializable("targetType")]
    public EntityType TargetType { get; set; }

    public void InvokeSpawnedFromSpreading() => SpawnedFromSpreading?.Invoke(this);

    public override void Clone(Spreadable source) => TargetType = source.TargetType;
}
