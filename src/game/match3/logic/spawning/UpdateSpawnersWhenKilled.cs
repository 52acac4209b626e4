using ECS;

namespace Match3.Logic;

/// <summary>Marks a blocker whose destruction changes which cells of its columns refill the board.</summary>
public sealed class UpdateSpawnersWhenKilled : Component<UpdateSpawnersWhenKilled>
{
    public event Action<UpdateSpawnersWhenKilled>? UpdateSpawners;

    /// <summary>Kept with the level data; no rule reads it.</summary>
    [JsonSerializable("keepSpawner")]
    public int KeepSpawner { get; set; }

    public void InvokeWasKilled() => UpdateSpawners?.Invoke(this);
}
